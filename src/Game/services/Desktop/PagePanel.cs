using System.Net;
using System.Text.RegularExpressions;
using Microsoft.Xna.Framework;
using QNTOOL;
using Sorbeline;
using Sorbeline.Engine;

namespace Qn;

/// <summary>The agreement and privacy pages inside the game: the shipped page's text in a scrolling panel, with "open in browser" only where a link opener exists.</summary>
public sealed partial class PagePanel : Component
{
    /// <summary>The close button.</summary>
    public Button? CloseButton { get; private set; }

    /// <summary>The open-in-browser button, or null when nothing can open links here.</summary>
    public Button? BrowserButton { get; private set; }

    /// <summary>The page's text as shown.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Shows the page on a canvas of its own, kept across scene loads; openInBrowser null leaves the browser button out.</summary>
    public static PagePanel Show(string titleKey, string text, Action? openInBrowser)
    {
        var canvas = Canvas.Create("PagePanel", 20_400);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var page = canvas.GameObject.AddComponent<PagePanel>();
        page.Text = text;
        var plate = PublisherTemplates.DimmedPlate(canvas.RectTransform, new Vector2(1080, 1800));
        PublisherText.Label(plate, "Title", titleKey, 60f, new Vector2(860, 110), UiKit.TextColor).RectTransform.AnchoredPosition = new Vector2(0, 800);
        var scroll = Ui.ScrollView(plate, "Page", new Vector2(940, 1320));
        scroll.RectTransform.AnchoredPosition = new Vector2(0, 40);
        var body = Ui.Label(scroll.Content!, "Text", text, 42f, Vector2.Zero, UiKit.TextColor, TextAnchor.UpperLeft);
        body.Wrap = true;
        body.RaycastTarget = false;
        body.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var column = scroll.Content!.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ControlChildWidth = column.ControlChildHeight = true;
        column.ForceExpandWidth = true;
        column.ForceExpandHeight = false;
        column.Padding = new RectOffset(10, 10, 0, 40);
        scroll.Content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var close = PublisherText.Button(plate, "Close", UiKit.Sliced("UI/Button/button_pink"), new Vector2(400, 130), "exit_close", 46f);
        close.Clicked += () => GameObject.Destroy(canvas.GameObject);
        page.CloseButton = close;
        if (openInBrowser != null)
        {
            close.RectTransform.AnchoredPosition = new Vector2(230, -790);
            var browser = PublisherText.Button(plate, "Browser", UiKit.Sliced("UI/Button/button_sky"), new Vector2(400, 130), "page_open_browser", 40f);
            browser.RectTransform.AnchoredPosition = new Vector2(-230, -790);
            browser.Clicked += openInBrowser;
            page.BrowserButton = browser;
        }
        else close.RectTransform.AnchoredPosition = new Vector2(0, -790);
        DialogKeys.Add(canvas.GameObject, close.Click, close.Click, awaitsAnswer: false);
        return page;
    }

    /// <summary>The readable text of a shipped page: its body's headings and paragraphs as lines, the first heading left out (the panel has its title).</summary>
    public static string TextOf(string html)
    {
        var body = BodyPattern().Match(html) is { Success: true } m ? m.Groups[1].Value : html;
        body = FirstHeading().Replace(body, "", 1);
        body = BlockEnd().Replace(body, "\n\n");
        body = Tag().Replace(body, "");
        var lines = WebUtility.HtmlDecode(body).Split('\n').Select(l => Spaces().Replace(l, " ").Trim());
        return MultipleBlank().Replace(string.Join("\n", lines), "\n\n").Trim();
    }

    [GeneratedRegex("<body[^>]*>(.*)</body>", RegexOptions.Singleline | RegexOptions.IgnoreCase)]
    private static partial Regex BodyPattern();
    [GeneratedRegex("<h1[^>]*>.*?</h1>", RegexOptions.Singleline | RegexOptions.IgnoreCase)]
    private static partial Regex FirstHeading();
    [GeneratedRegex("</(p|h[1-6]|li|div)>|<br\\s*/?>", RegexOptions.IgnoreCase)]
    private static partial Regex BlockEnd();
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();
    [GeneratedRegex("[ \\t\\r]+")]
    private static partial Regex Spaces();
    [GeneratedRegex("\\n{3,}")]
    private static partial Regex MultipleBlank();
}
