/*
 * Checks loading, joining and unloading scenes by name. SceneManager calls only request a change;
 * host.Step carries it out. The builders in RegisterAll each create a named root, so
 * GameObject.Find tells which scene is in. Alpha and Beta also carry a Marker while Gamma has
 * none, so counting markers shows what a load left behind. Each test builds its HeadlessHost
 * before registering scenes.
 */
namespace Sorbeline.Engine.Tests.Core;

public class SceneTests
{
    private sealed class Marker : Component { }

    private static void RegisterAll()
    {
        SceneManager.Register("Alpha", s => new GameObject("alpha-root").AddComponent<Marker>());
        SceneManager.Register("Beta", s => new GameObject("beta-root").AddComponent<Marker>());
        SceneManager.Register("Gamma", s => new GameObject("gamma-root"));
    }

    [Fact]
    public void AsyncLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        var host = new HeadlessHost();
        RegisterAll();
        var op = SceneManager.LoadSceneAsync("Beta");
        // Set before the first step, so the load cannot activate by itself.
        op.AllowSceneActivation = false;
        host.Step(20);
        // Twenty frames are more than the load needs, yet progress waits at 0.9; the last tenth
        // stands for activation, which takes one step once allowed.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("beta-root"));
        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(GameObject.Find("beta-root"));
    }

    [Fact]
    public void AsyncProgressRisesOverSeveralFrames()
    {
        var host = new HeadlessHost();
        RegisterAll();
        var op = SceneManager.LoadSceneAsync("Alpha");
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        for (var i = 0; i < 4; i++) { host.Step(); seen.Add(op.Progress); }
        Assert.True(seen[0] > 0f && seen[0] < 0.9f);
        // Comparing with a sorted copy shows that progress never falls; equal neighbours are
        // allowed.
        Assert.Equal(seen.OrderBy(x => x), seen);
        // Loading must be through by the fourth step, with activation still held back.
        Assert.Equal(0.9f, seen[^1], 3);
    }

    [Theory]
    [InlineData("custom")]
    [InlineData("GAMMA")]
    [InlineData("gamma")]
    public void NamesAreMatchedWithoutRegardToCase(string name)
    {
        var host = new HeadlessHost();
        RegisterAll();
        SceneManager.Register("Custom", s => new GameObject("custom-root"));
        SceneManager.LoadScene(name);
        host.Step();
        // Case varies between the calls: for "gamma", the scene is registered as "Gamma", looked
        // up as "GAMMA" and unloaded in lower case.
        Assert.NotNull(SceneManager.GetSceneByName(name.ToUpperInvariant()));
        SceneManager.UnloadSceneAsync(name.ToLowerInvariant());
        host.Step();
        Assert.Null(SceneManager.GetSceneByName(name));
    }

    [Fact]
    public void SingleLoadReplacesScenesAdditiveJoinsAndPersistentObjectsSurvive()
    {
        var host = new HeadlessHost();
        RegisterAll();
        SceneManager.LoadScene("Alpha");
        host.Step();
        var keeper = new GameObject("keeper");
        GameObject.DontDestroyOnLoad(keeper);
        SceneManager.LoadScene("Beta", LoadSceneMode.Additive);
        host.Step();
        // The persistent keeper adds no third entry to the loaded scenes.
        Assert.Equal(2, SceneManager.LoadedScenes.Count);
        Assert.Equal(2, SceneManager.FindObjectsOfType<Marker>().Count);
        SceneManager.LoadScene("Gamma");
        host.Step();
        Assert.Single(SceneManager.LoadedScenes);
        // Gamma brings no Marker of its own, so an empty result means that the objects of both
        // Alpha and Beta are gone.
        Assert.Empty(SceneManager.FindObjectsOfType<Marker>());
        Assert.False(keeper.IsDestroyed);
        Assert.NotNull(GameObject.Find("keeper"));
    }

    [Fact]
    public void MissingSceneIsReportedAndIgnored()
    {
        var host = new HeadlessHost();
        RegisterAll();
        string? missing = null;
        SceneManager.MissingSceneRequested += n => missing = n;
        SceneManager.LoadScene("Alpha");
        host.Step();
        // "Studio" is not registered, so the step must raise the event with that name and leave
        // Alpha loaded, although a single load would normally replace it.
        SceneManager.LoadScene("Studio");
        host.Step();
        Assert.Equal("Studio", missing);
        Assert.NotNull(GameObject.Find("alpha-root"));
    }
}
