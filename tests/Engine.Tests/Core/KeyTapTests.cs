using Microsoft.Xna.Framework.Input;

namespace Sorbeline.Engine.Tests.Core;

public class KeyTapTests
{
    // What a component saw of one key, frame by frame: d down, h held, u up, - nothing.
    private sealed class KeyWatch : Component
    {
        public Keys Key;
        public readonly List<string> Frames = new();

        protected override void Update() => Frames.Add(
            (Input.GetKeyDown(Key) ? "d" : "") + (Input.GetKey(Key) ? "h" : "") + (Input.GetKeyUp(Key) ? "u" : "") is { Length: > 0 } s ? s : "-");
    }

    public static TheoryData<string, string> Sequences => new()
    {
        // events fed before each frame, "|" between frames: + press, - release
        { "+-||", "d|u|-" },          // a tap between two frames: its down, then its up a frame later
        { "+|-|", "dh|u|-" },         // held over a frame: up in the frame of its release
        { "+-|+-|", "d|du|u" },       // two taps in two frames: the second's down meets the first's up
        { "+-+|-|", "dh|u|-" },       // pressed again before the frame: held, its first up dropped
        { "-||", "-|-|-" },           // a release of a key never pressed
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_key_shows_one_down_and_one_up_in_frames_of_their_own(string events, string seen)
    {
        var host = new HeadlessHost();
        var watch = new GameObject("watch").AddComponent(new KeyWatch { Key = Keys.Enter });
        host.Step();
        watch.Frames.Clear();
        foreach (var frame in events.Split('|'))
        {
            foreach (var e in frame) Input.FeedKey(Keys.Enter, e == '+');
            host.Step();
        }
        Assert.Equal(seen, string.Join("|", watch.Frames));
    }
}
