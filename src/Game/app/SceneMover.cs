using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Button target that loads a scene plainly.</summary>
public sealed class SceneMover : Component
{
    public void MoveScene(string sceneName) => MoveScene_S(sceneName);

    public static void MoveScene_S(string sceneName) => SceneManager.LoadScene(sceneName);
}
