/*
 * Drives a headless host through one press, a release and a move to check that the press places
 * the touch marker and sets its animator trigger.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.app;

public class TouchMgrTests
{
    [Fact]
    public void MarkerJumpsToEachPressAndPlaysItsTrigger()
    {
        var host = new HeadlessHost(1f / 60f, 621, 1104);
        LocalStore.UseInMemory();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.UI);
        host.Step();
        var mgr = SceneManager.FindObjectOfType<TouchMgr>()!;
        host.PointerPress(100, 200);
        host.Step();
        // Half-size surface: canvas units are surface pixels times two.
        Assert.Equal(new Vector2(200, 400), mgr.touchTr!.AnchoredPosition);
        Assert.Equal(TouchMgr.ActiveTrigger, mgr.touchAnim!.CurrentTrigger);
        // With the pointer up, a move must leave the marker alone; following it would give (600,
        // 600).
        host.PointerRelease(100, 200);
        host.Step();
        host.PointerMove(300, 300);
        host.Step();
        Assert.Equal(new Vector2(200, 400), mgr.touchTr.AnchoredPosition);
    }
}
