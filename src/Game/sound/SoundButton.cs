using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A button that plays the button sound by itself when tapped.</summary>
public sealed class SoundButton : Button
{
    /// <summary>Set on the template: true leaves the sound to someone else.</summary>
    public bool isAddSound;

    protected override void Awake()
    {
        base.Awake();
        if (!isAddSound) Clicked += OnSound;
    }

    /// <summary>Plays the button sound with no delay.</summary>
    public void OnSound() => SoundManager.Instance?.PlayButton();
}
