using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Opens the public search of the game's hashtag on the two social services.</summary>
public class SearchHashTag : Component
{
    /// <summary>The settings naming the services' web sites.</summary>
    public const string InstagramSiteKey = "sns.instagramSite", TwitterSiteKey = "sns.twitterSite";

    public const string Tag = "sorbeline";

    public void OpenInstagram() => LinkOpener.Open(Site(InstagramSiteKey, "https://www.instagram.com") + "/explore/tags/" + Tag + "/");

    public void OpenTwitter() => LinkOpener.Open(Site(TwitterSiteKey, "https://twitter.com") + "/search?q=" + Tag);

    private static string Site(string key, string fallback) => AppSettings.Current.GetString(key, fallback).TrimEnd('/');
}
