using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The studio's way back to the wardrobe, through the fading scene change.</summary>
public class StudioToCustomTween : Component
{
    /// <summary>The fading scene change (from the scene, to the named one), set by the scene builder.</summary>
    public Action<Scene, string>? changeScene;

    public void ToCustom()
    {
        if (changeScene != null) changeScene(GameObject.Scene, "Custom");
        else SceneManager.LoadScene("Custom");
    }
}
