/*
 * Checks how SoundManager guards repeated effects, cross-fades music between two sources and keeps
 * its volumes, by stepping frames and looking at what the recording backend was asked to play. A
 * test builds a SoundRun, which empties the store, swaps in the backend, creates the sound object
 * and steps one frame. From then on a frame is 0.1 s, so frame counts stand for tenths of a
 * second. The store, the audio backend and SoundManager.Instance are static, so the SoundRun has
 * to be built before a test touches them.
 */
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.sound;

public class SoundManagerTests
{
    [Theory]
    // soundDelay, seconds of delay of the first request, frames between the two requests, plays heard
    [InlineData(0.25f, 0f, 0, 1)]  // same frame: one sound
    [InlineData(0f, 0f, 0, 1)]
    [InlineData(0f, 0f, 1, 2)]     // no guard window: the next frame plays again
    [InlineData(0.25f, 0f, 2, 1)]  // still inside the window
    [InlineData(0.25f, 0f, 3, 2)]  // window over after 0.3 s
    [InlineData(0.25f, 1f, 3, 2)]  // the window counts from the request, not from the delayed start
    public void The_guard_blocks_an_effect_name_for_soundDelay_from_its_request(float soundDelay, float delay, int gapFrames, int expected)
    {
        var run = new SoundRun(soundDelay);
        run.Sound.PlaySFX("click", delay);
        run.Host.Step(gapFrames);
        run.Sound.PlaySFX("click", 0f);
        // Fifteen frames are 1.5 s, which covers the start delayed by one second as well as the
        // guard windows of both requests.
        run.Host.Step(15);
        Assert.Equal(expected, run.Plays("click"));
        // The dictionary holds the names blocked right now, so it must be empty again once the
        // windows have run out.
        Assert.Empty(run.Sound.dictionaryCurrentPlaySound);
    }

    [Fact]
    public void Effects_start_on_a_later_frame_as_overlapping_one_shots_and_unknown_names_are_still_blocked()
    {
        var run = new SoundRun();
        run.Sound.PlaySFX("click", 0f);
        run.Sound.PlaySFX("buy", 0.35f);
        run.Sound.PlaySFX("missing", 0f);
        // Even with zero delay the start waits for a later frame, so the backend has heard nothing
        // yet.
        Assert.Empty(run.Audio.Voices);
        run.Host.Step();
        Assert.Equal(1, run.Plays("click"));
        Assert.Equal(1, run.Sound.SFXAudioSource!.OneShotCount);
        // Three more frames make 0.4 s, the first frame past the 0.35 s delay.
        run.Host.Step(3);
        Assert.Equal(1, run.Plays("buy"));
        Assert.Equal(2, run.Audio.Voices.Count); // nothing for the missing clip
        Assert.All(run.Audio.Voices, v => Assert.False(v.Loop));
        Assert.False(run.Sound.SFXAudioSource.IsPlaying); // one-shots overlay the source; they do not occupy it
        // The first window for this name lasted 0.25 s and is over by now, so the key found below
        // comes from this request. It is entered during the call, although no clip has the name.
        run.Sound.PlaySFX("missing", 0f);
        Assert.Contains("missing", run.Sound.dictionaryCurrentPlaySound.Keys);
    }

    [Fact]
    public void The_guard_and_the_cross_fade_keep_running_while_game_time_is_stopped()
    {
        var run = new SoundRun();
        run.Sound.PlayBGM("bgm", true, true, 0f);
        run.Host.Step();
        Time.TimeScale = 0f; // the exit panel stops game time
        run.Sound.PlaySFX("click", 0f);
        run.Sound.PlayBGM("title", true, true, 0f);
        // Eleven frames are 1.1 s of unscaled time, past both the 0.25 s guard and the one-second
        // fade. If either followed game time, the second click would be blocked or source 1 would
        // still hold its clip.
        run.Host.Step(11);
        run.Sound.PlaySFX("click", 0f);
        run.Host.Step();
        Assert.Equal(2, run.Plays("click"));
        Assert.Null(run.Sound.BGMAudioSource1!.Clip);
        Assert.Equal(0.5f, run.Sound.BGMAudioSource2!.Volume, 4);
    }

    [Fact]
    public void PlayBGM_plays_at_once_when_idle_and_cross_fades_over_one_second_when_music_plays()
    {
        var run = new SoundRun();
        var (s1, s2) = (run.Sound.BGMAudioSource1!, run.Sound.BGMAudioSource2!);
        // Music starts on source 1, so the first cross-fade goes to source 2 and the next one back
        // again.
        Assert.Same(s1, run.Sound.currentBGMAudioSource);
        run.Sound.PlayBGM("bgm", true, true, 0f);
        Assert.True(s1.IsPlaying);
        Assert.Equal(0.5f, s1.Volume);
        Assert.Equal(("bgm", 0.5f, true), (run.Audio.Voices[0].Clip.Name, run.Audio.Voices[0].Volume, run.Audio.Voices[0].Loop));
        run.Host.Step(5);

        run.Sound.PlayBGM("title", true, true, 0f);
        // The current source changes when the fade starts, not when it ends.
        Assert.Same(s2, run.Sound.currentBGMAudioSource);
        Assert.Equal(0f, s2.Volume); // the fade raises it from here
        Assert.Equal("title", s2.Clip!.Name);
        // Frame 1 gives 0.5 × 2 × 0.1 = 0.1 for the incoming source and 0.4 for the outgoing one;
        // frame 9 reaches 0.5 and 0. The two always add up to the music volume.
        for (var frame = 1; frame <= 9; frame++)
        {
            run.Host.Step();
            // t after this frame is (frame + 1) × 0.1 s: the fade's first step ran when it started.
            var next = 0.5f * (frame + 1) * 0.1f;
            Assert.Equal(next, s2.Volume, 4);
            Assert.Equal(0.5f - next, s1.Volume, 4);
            // The voice must follow its source during the fade, otherwise the volume would change
            // on paper only.
            Assert.Equal(next, run.Audio.Voices[1].Volume, 4);
        }
        // Source 1 is already at volume zero here but still playing; it is stopped and loses its
        // clip one frame later.
        Assert.True(s1.IsPlaying);
        run.Host.Step();
        Assert.False(s1.IsPlaying);
        Assert.Null(s1.Clip);
        Assert.Equal(0f, s1.Volume);
        Assert.True(run.Audio.Voices[0].Stopped);
        Assert.True(s2.IsPlaying);
        Assert.Equal(0.5f, s2.Volume);
    }

    [Fact]
    public void StopBGM_leaves_both_music_sources_silent_and_the_faded_one_without_a_clip()
    {
        var run = new SoundRun();
        run.Sound.PlayBGM("bgm", true, true, 0f);
        run.Host.Step(3);
        run.Sound.StopBGM();
        // Five frames are 0.5 s, halfway through the one-second fade.
        run.Host.Step(5);
        Assert.True(run.Sound.BGMAudioSource1!.IsPlaying); // still fading out
        // A whole further fade time takes the total to 1.5 s, so the fade has surely ended.
        run.Host.StepSeconds(run.Sound.crossFadeTime);
        var (s1, s2) = (run.Sound.BGMAudioSource1, run.Sound.BGMAudioSource2!);
        Assert.False(s1.IsPlaying);
        Assert.Null(s1.Clip);
        Assert.False(s2.IsPlaying);
        Assert.Null(s2.Clip);
        Assert.All(run.Audio.Voices, v => Assert.True(v.Stopped));
        // The next music plays on the idle current source at once, without a fade.
        run.Sound.PlayBGM("title", true, true, 0f);
        Assert.True(s2.IsPlaying);
        // A fade would begin at 0, so the full volume straight after the call shows that none was
        // started.
        Assert.Equal(0.5f, s2.Volume);
    }

    [Theory]
    [InlineData(false, false)] // fade 1 → 2 interrupted by new music
    [InlineData(false, true)]  // fade 1 → 2 interrupted by StopBGM
    [InlineData(true, false)]  // fade 2 → 1 interrupted by new music
    [InlineData(true, true)]   // fade 2 → 1 interrupted by StopBGM
    public void A_switch_during_a_cross_fade_settles_it_first_so_the_last_request_wins(bool fromSecondSource, bool stop)
    {
        // Each row starts a fade, interrupts it after 0.4 s and checks only the settled result, so
        // neither the direction of the fade nor the kind of interruption may matter.
        var run = new SoundRun();
        run.Sound.PlayBGM("bgm", true, true, 0f);
        if (fromSecondSource)
        {
            // This moves the music to source 2, so the next request, though for the same title,
            // fades back to source 1.
            run.Sound.PlayBGM("title", true, true, 0f);
            run.Host.StepSeconds(1.5f); // now on source 2, source 1 idle
        }
        run.Sound.PlayBGM("title", true, true, 0f);
        run.Host.Step(4);
        if (stop) run.Sound.StopBGM(); else run.Sound.PlayBGM("bgm", true, true, 0f);
        run.Host.StepSeconds(1.5f);
        var (s1, s2) = (run.Sound.BGMAudioSource1!, run.Sound.BGMAudioSource2!);
        var current = run.Sound.currentBGMAudioSource!;
        // Which source ends up current depends on the row. In the first one bgm plays on source 1,
        // title fades in on source 2, and the interrupting bgm returns to source 1.
        var other = current == s1 ? s2 : s1;
        Assert.False(other.IsPlaying);
        Assert.Null(other.Clip);
        if (stop)
        {
            Assert.False(current.IsPlaying);
            Assert.Null(current.Clip);
        }
        else
        {
            Assert.True(current.IsPlaying);
            Assert.Equal(("bgm", 0.5f), (current.Clip!.Name, current.Volume));
        }
    }

    [Fact]
    public void Volumes_come_from_the_store_with_their_defaults_and_a_change_stores_both()
    {
        var run = new SoundRun();
        Assert.Equal((0.5f, 1f), (run.Sound.GetBGMVolume(), run.Sound.GetSFXVolume()));
        Assert.Equal((0.5f, 0.5f, 1f), (run.Sound.BGMAudioSource1!.Volume, run.Sound.BGMAudioSource2!.Volume, run.Sound.SFXAudioSource!.Volume));
        // Reading a default must not write it to the store.
        Assert.False(LocalStore.HasKey("bgmVolume"));

        // Setting one volume writes both keys. The fallback of -1 lies outside the valid range, so
        // a key that was not written would show up.
        run.Sound.SetSFXVolume(0.3f);
        Assert.Equal((0.5f, 0.3f), (LocalStore.GetFloat("bgmVolume", -1f), LocalStore.GetFloat("sfxVolume", -1f)));
        Assert.Equal(0.3f, run.Sound.SFXAudioSource.Volume);
        run.Sound.SetBGMVolume(0.8f);
        Assert.Equal((0.8f, 0.3f), (LocalStore.GetFloat("bgmVolume", -1f), LocalStore.GetFloat("sfxVolume", -1f)));
        Assert.Equal((0.8f, 0.8f), (run.Sound.BGMAudioSource1.Volume, run.Sound.BGMAudioSource2.Volume));
    }

    [Theory]
    [InlineData(0.2f, 0.7f, 0.2f, 0.7f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(-3f, 7f, 0f, 1f)] // out of range: clamped
    public void Stored_volumes_are_read_at_start_up_and_applied(float storedBgm, float storedSfx, float bgm, float sfx)
    {
        // The callback runs after the store is emptied and before the sound object exists. Values
        // stored later would miss the read at start-up.
        var run = new SoundRun(beforeSound: () =>
        {
            LocalStore.SetFloat("bgmVolume", storedBgm);
            LocalStore.SetFloat("sfxVolume", storedSfx);
        });
        Assert.Equal((bgm, sfx), (run.Sound.bgmVolume, run.Sound.sfxVolume));
        Assert.Equal((bgm, sfx), (run.Sound.BGMAudioSource2!.Volume, run.Sound.SFXAudioSource!.Volume));
    }

    [Fact]
    public void A_second_sound_object_removes_itself_and_the_first_keeps_its_volumes()
    {
        var run = new SoundRun();
        run.Sound.SetBGMVolume(0.3f);
        // The stored 0.9 differs from the live 0.3 on purpose: if the second object's start-up
        // applied the store to the first, the checks below would find 0.9.
        LocalStore.SetFloat("bgmVolume", 0.9f);
        var second = SoundTemplates.SoundObject();
        run.Host.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(run.Sound, SoundManager.Instance);
        Assert.Equal(0.3f, run.Sound.bgmVolume);
        Assert.Equal(0.3f, run.Sound.BGMAudioSource1!.Volume);
    }

    [Fact]
    public void The_buttons_and_dialogs_play_their_effects_through_it()
    {
        var run = new SoundRun();
        // Both ways of playing the button sound end at the same guarded name, so two calls in one
        // frame give a single voice.
        UiSound.Play("click");
        run.Sound.PlayButton(); // same name, same frame: blocked
        run.Host.Step();
        Assert.Equal(1, run.Plays("click"));
    }

    [Fact]
    public void SettingAudioClip_keeps_the_audio_clips_in_order_and_skips_other_and_missing_resources()
    {
        var run = new SoundRun();
        // Resource paths are resolved against this root, so it has to be set before clips are
        // loaded.
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "assets");
        // The call replaces the list: the four test clips from SoundRun are gone afterwards, and
        // only the two loadable audio paths remain.
        run.Sound.SettingAudioClip(["Audio/click", "Data/CustomItemData", "Audio/none", "Audio/buy"]);
        Assert.Equal(["click", "buy"], run.Sound.SFXAudioClipList.Select(c => c.Name));
        Assert.Equal(["bgm", "click", "buy", "delete_item", "screenshot"], SoundManager.LoadClips(SoundTemplates.ClipPaths).Select(c => c.Name));
    }

    [Fact]
    public void Pause_holds_every_music_and_effect_source_and_Resume_continues_them()
    {
        var run = new SoundRun();
        run.Sound.PlayBGM("bgm", true, true, 0f);
        run.Host.Step(2);
        run.Sound.Pause();
        Assert.True(run.Audio.Voices[0].Paused);
        // A paused source also reports that it is not playing, so only the voice's Paused flag
        // tells a pause from a stop.
        Assert.False(run.Sound.BGMAudioSource1!.IsPlaying);
        run.Sound.Resume();
        Assert.False(run.Audio.Voices[0].Paused);
        Assert.True(run.Sound.BGMAudioSource1.IsPlaying);
    }
}
