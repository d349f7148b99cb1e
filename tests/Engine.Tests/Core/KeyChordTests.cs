using Microsoft.Xna.Framework.Input;

namespace Sorbeline.Engine.Tests.Core;

public class KeyChordTests
{
    // What a component saw of A each frame: "-" no down, else the modifiers held at its press (C, S, A or 0 for none).
    private sealed class ChordWatch : Component
    {
        public readonly List<string> Frames = new();

        protected override void Update()
        {
            if (!Input.GetKeyDown(Keys.A)) { Frames.Add("-"); return; }
            var with = Input.ModifiersAtDown(Keys.A);
            Assert.Equal(with.HasFlag(KeyModifiers.Control), Input.GetKeyDown(Keys.A, KeyModifiers.Control));
            Assert.Equal(with.HasFlag(KeyModifiers.Control) && with.HasFlag(KeyModifiers.Shift), Input.GetKeyDown(Keys.A, KeyModifiers.Control | KeyModifiers.Shift));
            Frames.Add((with.HasFlag(KeyModifiers.Control) ? "C" : "") + (with.HasFlag(KeyModifiers.Shift) ? "S" : "") + (with.HasFlag(KeyModifiers.Alt) ? "A" : "") is { Length: > 0 } s ? s : "0");
        }
    }

    private static readonly Dictionary<char, (Keys Key, bool Down)> Events = new()
    {
        ['C'] = (Keys.LeftControl, true), ['c'] = (Keys.LeftControl, false),
        ['R'] = (Keys.RightControl, true), ['r'] = (Keys.RightControl, false),
        ['S'] = (Keys.LeftShift, true), ['s'] = (Keys.LeftShift, false),
        ['L'] = (Keys.LeftAlt, true), ['l'] = (Keys.LeftAlt, false),
        ['A'] = (Keys.A, true), ['a'] = (Keys.A, false),
    };

    public static TheoryData<string, string> Sequences => new()
    {
        // events fed before each frame, "|" between frames; upper case press, lower case release
        { "CAac||", "C|-|-" },        // the whole chord tapped between two frames
        { "RAar|", "C|-" },           // right Ctrl counts too
        { "C|Aa|c|", "-|C|-|-" },     // Ctrl held over frames, A tapped
        { "CA|ac|", "C|-|-" },        // both held over a frame
        { "SCAacs|", "CS|-" },        // Ctrl+Shift+A tapped
        { "LAal|", "A|-" },           // Alt+A
        { "Aa|", "0|-" },             // A alone
        { "CcAa|", "0|-" },           // Ctrl let go before A went down
        { "AC|ac|", "0|-|-" },        // Ctrl pressed after A: not a chord, though both are held at the frame
        { "C|c|Aa|", "-|-|0|-" },     // Ctrl gone a frame before
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_chord_reads_by_the_modifiers_held_at_the_keys_press(string events, string seen)
    {
        var host = new HeadlessHost();
        var watch = new GameObject("watch").AddComponent<ChordWatch>();
        host.Step();
        watch.Frames.Clear();
        foreach (var frame in events.Split('|'))
        {
            foreach (var e in frame) Input.FeedKey(Events[e].Key, Events[e].Down);
            host.Step();
        }
        Assert.Equal(seen, string.Join("|", watch.Frames));
    }
}
