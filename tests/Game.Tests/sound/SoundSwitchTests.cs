/*
 * Checks the mute switches and the plain sound button by clicking them in a headless host and
 * comparing the icon, the stored volumes and the voices started. Switch builds a SoundRun first
 * and then a button carrying a SoundMuteButton, and Tap clicks it and waits out the guard on the
 * click effect. The icon sprites are compared by reference, so the two static sprites stand for
 * the muted and unmuted states.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.sound;

public class SoundSwitchTests
{
    private static readonly Sprite Muted = Sprite.Create(Texture.Solid(4, 4, ColorF.Black), name: "muted");
    private static readonly Sprite Unmuted = Sprite.Create(Texture.Solid(4, 4, ColorF.White), name: "unmuted");

    /// <summary>
    /// The icon starts without a sprite, and the frame stepped at the end lets the component start
    /// up, so whatever the icon shows afterwards was put there by the switch. Values the sound
    /// object should find at start-up go in through beforeSound.
    /// </summary>
    private static (SoundRun Run, Button Button, Image Icon) Switch(SoundMuteButton.SoundType type, Action? beforeSound = null)
    {
        var run = new SoundRun(beforeSound: beforeSound);
        var canvas = Canvas.Create("Settings");
        var button = Ui.Button(canvas.RectTransform, "Switch", null, new Vector2(200, 200));
        var icon = Ui.Image(button.Transform, "Icon", null, new Vector2(100, 100));
        button.GameObject.AddComponent(new SoundMuteButton { soundType = type, icon = icon, muteSprite = Muted, unMuteSprite = Unmuted });
        run.Host.Step();
        return (run, button, icon);
    }

    private static void Tap(SoundRun run, Button button)
    {
        run.Host.Click(button);
        // Five frames are 0.5 s against a guard of 0.25 s. Without them the click of a second tap
        // could be blocked and the play counts would be short.
        run.Host.Step(5); // past the click's guard window
    }

    [Fact]
    public void The_music_switch_clicks_then_turns_music_off_and_back_on_at_full_volume()
    {
        var (run, button, icon) = Switch(SoundMuteButton.SoundType.BGM);
        Assert.Same(Unmuted, icon.Sprite);
        Tap(run, button);
        Assert.Equal(1, run.Plays("click"));
        // Only the music is muted, yet both volumes are stored; the effects keep their default of
        // 1.
        Assert.Equal((0f, 1f), (LocalStore.GetFloat("bgmVolume", -1f), LocalStore.GetFloat("sfxVolume", -1f)));
        Assert.Equal(0f, run.Sound.BGMAudioSource1!.Volume);
        Assert.Same(Muted, icon.Sprite);
        Tap(run, button);
        Assert.Equal(2, run.Plays("click"));
        Assert.Equal(1f, run.Sound.bgmVolume); // not the 0.5 it had before muting
        Assert.Same(Unmuted, icon.Sprite);
    }

    [Fact]
    public void The_effect_switch_mutes_silently_and_unmutes_with_a_click_heard_at_the_new_volume()
    {
        var (run, button, icon) = Switch(SoundMuteButton.SoundType.EFFECT, () => LocalStore.SetFloat("sfxVolume", 0.4f));
        Tap(run, button);
        // The effect switch mutes before a click could be heard, so no voice is started at all.
        Assert.Empty(run.Audio.Voices);
        Assert.Equal((0.5f, 0f), (LocalStore.GetFloat("bgmVolume", -1f), LocalStore.GetFloat("sfxVolume", -1f)));
        Assert.Same(Muted, icon.Sprite);
        Tap(run, button);
        var click = Assert.Single(run.Audio.Voices);
        // Unmuting sets the volume to 1, not back to the stored 0.4, and does so before the click
        // starts.
        Assert.Equal(("click", 1f), (click.Clip.Name, click.Volume));
        Assert.Equal(1f, LocalStore.GetFloat("sfxVolume", -1f));
        Assert.Same(Unmuted, icon.Sprite);
    }

    [Fact]
    public void A_switch_shows_the_state_it_finds_when_it_becomes_active()
    {
        var (run, button, icon) = Switch(SoundMuteButton.SoundType.BGM);
        button.GameObject.SetActive(false);
        // The volume changes while the switch is inactive, so the icon can only be right if it is
        // refreshed on activation; no frame is stepped in between.
        run.Sound.SetBGMVolume(0f);
        button.GameObject.SetActive(true);
        Assert.Same(Muted, icon.Sprite);
        Assert.True(button.GameObject.GetComponent<SoundMuteButton>()!.IsMute());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)] // the template left the sound to someone else
    public void A_sound_button_plays_the_button_sound_by_itself_unless_told_not_to(bool isAddSound, int clicks)
    {
        var run = new SoundRun();
        var canvas = Canvas.Create("Screen");
        var image = Ui.Image(canvas.RectTransform, "Button", null, new Vector2(200, 200));
        var button = image.GameObject.AddComponent(new SoundButton { isAddSound = isAddSound });
        var taps = 0;
        button.Clicked += () => taps++;
        run.Host.Click(button);
        run.Host.Step();
        // The tap is counted in both rows, so the flag silences the button without disabling it.
        Assert.Equal((1, clicks), (taps, run.Plays("click")));
    }
}
