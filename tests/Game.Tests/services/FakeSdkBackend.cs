/*
 * Stands in for the publisher SDK in tests. Calls that would show or send something are appended
 * to lists in call order or counted, while questions are answered from sets, dictionaries and
 * flags that a test fills first. With nothing set, ads count as ready, queries and flags answer
 * false and config values are empty. ServicesFixture installs one instance as SdkBridge.Backend,
 * and tests drive the game and then read the records.
 */
using Qn;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.services;

/// <summary>A backend that records what the bridge asked and answers from what the test set.</summary>
internal sealed class FakeSdkBackend : ISdkBackend
{
    /// <summary>
    /// Holds the exceptions: a position missing from the set is ready, so a test names only the ads
    /// that must be refused.
    /// </summary>
    public readonly HashSet<string> NotReady = new();
    public readonly Dictionary<string, bool> Queries = new();
    public readonly Dictionary<string, string> Values = new();
    public readonly List<string> Opened = new();
    public readonly List<string> Closed = new();
    public readonly List<(string Id, IReadOnlyDictionary<string, string>? Attributes)> Events = new();
    public bool SupportExit;
    public bool MoreGames;
    /// <summary>The publisher pages asked for: "user_agreement", "privacy_policy", "more_games".</summary>
    public readonly List<string> Pages = new();
    public int ExitDialogs;
    /// <summary>The toasts shown, in order.</summary>
    public readonly List<string> Toasts = new();
    public int ConfigRequests;

    public bool IsAdReady(string positionName) => !NotReady.Contains(positionName);
    public void OpenAd(string positionName) => Opened.Add(positionName);
    public void CloseAd(string positionName) => Closed.Add(positionName);
    /// <summary>
    /// Shares the list with OpenAd and drops the rectangle, so the record does not show which of
    /// the two calls opened a position.
    /// </summary>
    public void OpenYsAd(Rect rect, string positionName) => Opened.Add(positionName);
    public void InitGameConfig(int id) => ConfigRequests++;
    /// <summary>
    /// This getter and the two below read the same dictionary, so one entry answers all three.
    /// </summary>
    public string GetConfigValue(string key) => Values.GetValueOrDefault(key, "");
    public string GetCustomSwitch(string key) => Values.GetValueOrDefault(key, "");
    public string GetConfigPeloraValue(string key) => Values.GetValueOrDefault(key, "");
    public string WordFilter(string text) => text;
    public void OpenUserAgreementByWeb() => Pages.Add("user_agreement");
    public void OpenPrivacyPolicy() => Pages.Add("privacy_policy");
    /// <summary>
    /// Goes in the same list as the ad positions, so a test comparing the whole list must allow for
    /// it.
    /// </summary>
    public void ShowYXDebugDialog() => Opened.Add("debug_dialog");
    public bool IsSupportExit() => SupportExit;
    public void OpenExitGame() => ExitDialogs++;
    public bool IsMoreGameBtn() => MoreGames;
    public void OpenMoreGame() => Pages.Add("more_games");
    /// <summary>
    /// Keeps the caller's dictionary by reference; a caller that changed it after sending would
    /// change the record too.
    /// </summary>
    public void CustomEvent(string eventId, IReadOnlyDictionary<string, string>? attributes) => Events.Add((eventId, attributes));
    public void ShowToast(string text) => Toasts.Add(text);
    public int Exits;
    /// <summary>What quitting does besides counting (nothing unless a test says).</summary>
    public Action? ExitHandler;
    /// <summary>
    /// Counts before running the handler, so the exit is recorded even if the handler throws.
    /// </summary>
    public void ApplicationExit() { Exits++; ExitHandler?.Invoke(); }
    public bool Query(string name) => Queries.GetValueOrDefault(name);

    public IEnumerable<string> EventIds => Events.Select(e => e.Id);
}
