/*
 * Runs scenes and objects in a headless host to check that single-instance components stay single.
 * Objects are made first, then the host is stepped, and the checks look at the state after that
 * step.
 */
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.app;

public class PersistentObjectTests
{
    [Fact]
    public void GameManagerIsCreatedOnceKeepsItsStateAndSurvivesSceneLoads()
    {
        var host = new HeadlessHost();
        SceneManager.Register("A", _ => { });
        SceneManager.Register("B", _ => { });
        SceneManager.LoadScene("A");
        host.Step();
        // The flag marks this instance: it must still be set after scene B has replaced scene A.
        QnGameManager.Instance.IsStartSkin = true;
        SceneManager.LoadScene("B");
        host.Step();
        Assert.True(QnGameManager.Instance.IsStartSkin);
        Assert.Single(SceneManager.FindObjectsOfType<QnGameManager>());
    }

    [Fact]
    public void ASecondDontDestoryDeletesItselfAndTheFirstStays()
    {
        var host = new HeadlessHost();
        var first = new GameObject("first").AddComponent<DontDestory>();
        var second = new GameObject("second").AddComponent<DontDestory>();
        host.Step();
        Assert.Same(first, DontDestory.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
    }
}
