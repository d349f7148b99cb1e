using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The music or effect switch of the settings screen: its icon shows whether that volume is off, a tap turns it off or back on at full volume.</summary>
public sealed class SoundMuteButton : Component
{
    /// <summary>Which volume the switch controls.</summary>
    public enum SoundType
    {
        BGM = 0,
        EFFECT = 1,
    }

    private Button? _button;

    public SoundType soundType;
    /// <summary>The image that shows the state.</summary>
    public Image? icon;
    public Sprite? unMuteSprite;
    public Sprite? muteSprite;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        if (_button != null) _button.Clicked += OnClick;
    }

    protected override void OnEnable() => SetIconSprite();

    protected override void OnDestroy()
    {
        if (_button != null) _button.Clicked -= OnClick;
    }

    /// <summary>The tap: switches the volume and shows the new state.</summary>
    public void OnClick()
    {
        if (soundType == SoundType.BGM) MuteBGM(); else MuteEffect();
        SetIconSprite();
    }

    /// <summary>Whether the controlled volume is 0.</summary>
    public bool IsMute()
    {
        var sound = SoundManager.Instance;
        if (sound == null) return false;
        return soundType == SoundType.BGM ? sound.GetBGMVolume() == 0f : sound.GetSFXVolume() == 0f;
    }

    /// <summary>Shows the mute picture when the volume is off, the other one otherwise.</summary>
    public void SetIconSprite()
    {
        if (icon != null) icon.Sprite = IsMute() ? muteSprite : unMuteSprite;
    }

    private static void MuteBGM()
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        sound.PlaySFX(nameof(SFXSoundType.click), 0f);
        sound.SetBGMVolume(sound.GetBGMVolume() > 0f ? 0f : 1f);
    }

    private static void MuteEffect()
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        if (sound.GetSFXVolume() > 0f)
        {
            sound.SetSFXVolume(0f);
            return;
        }
        // The click starts on the next frame, so it is heard at the new volume.
        sound.PlaySFX(nameof(SFXSoundType.click), 0f);
        sound.SetSFXVolume(1f);
    }
}
