/*
 * Turns YuansHTPanel's HTState on when the button is enabled; a click turns it off, ends the title
 * and plays the click sound before loading the studio scene.
 */
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The title's start button: leaves the title for the studio.</summary>
public class StudioOpenBtn : Component
{
    protected override void Awake() => GetComponent<Button>()?.Clicked += OnClickedBtn;

    protected override void OnEnable() => YuansHTPanel.Instance?.HTState = true;

    public void OnClickedBtn()
    {
        YuansHTPanel.Instance?.HTState = false;
        TitleMgr.Instance?.EndTitle();
        UiSound.Play("click");
        SceneManager.LoadScene(GameScenes.Studio);
    }
}
