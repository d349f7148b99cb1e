/*
 * Checks how the stored audio switches, the engine's global pause and video playback act on the
 * game's voices. Start links the pause hooks to AudioListener, optionally stores a BGM value,
 * builds the sound run and the publisher player, then steps one frame. AudioSave changes the
 * stored switches, while AdManager holds the sound during a video and gives it back afterwards.
 */
using QNTOOL;
using Qn;
using Sorbeline.Engine;
using Sorbeline.Game.Tests.services;

namespace Sorbeline.Game.Tests.sound;

public class PublisherPlayerTests
{
    private static (SoundRun Run, AudioManager Player) Start(int? storedBgm)
    {
        // Other tests may leave their own hooks behind; the game runs on the engine's global pause.
        GameAudioPause.IsPaused = () => AudioListener.Pause;
        GameAudioPause.SetPaused = p => AudioListener.Pause = p;
        // The value is written in the beforeSound hook so that it is already stored when the
        // player starts. With null the key stays absent, which is a case of its own.
        var run = new SoundRun(beforeSound: () => { if (storedBgm is { } v) LocalStore.SetInt("BGM", v); });
        var player = SoundTemplates.PublisherPlayer([SoundRun.Clip("click", 0.2f), SoundRun.Clip("buy", 0.5f)]);
        run.Host.Step();
        return (run, player);
    }

    /// <summary>
    /// The stored value is inverted: a missing key or 0 means the music is on, and any other value,
    /// 1 and 5 alike, means off and paused.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    public void A_nonzero_BGM_key_pauses_all_game_audio_when_the_player_starts(int? stored, bool paused)
    {
        var (run, _) = Start(stored);
        Assert.Equal(paused, AudioListener.Pause);
        Assert.Equal(!paused, AudioSave.GetAudio(AudioType.BGM));
        run.Sound.PlayBGM("bgm", true, true, 0f);
        Assert.Equal(paused, run.Audio.Voices[0].Paused);
    }

    [Fact]
    public void SetAudio_toggles_the_stored_switch_and_the_pause_follows_the_BGM_switch_only()
    {
        var (_, _) = Start(null);
        AudioSave.SetAudio(AudioType.BGM);
        // The fallback of -1 tells a stored value from a missing key. The first toggle goes from
        // absent to 1, which switches BGM off and pauses; the second returns it to 0 and resumes.
        Assert.Equal((1, true), (LocalStore.GetInt("BGM", -1), AudioListener.Pause));
        AudioSave.SetAudio(AudioType.CLICK_BTN);
        Assert.Equal((1, true), (LocalStore.GetInt("CLICK_BTN", -1), AudioListener.Pause));
        Assert.False(AudioSave.GetAudio(AudioType.CLICK_BTN));
        AudioSave.SetAudio(AudioType.BGM);
        Assert.Equal((0, false), (LocalStore.GetInt("BGM", -1), AudioListener.Pause));
    }

    [Fact]
    public void OpenAudio_plays_the_type_from_its_start_and_logs_a_type_it_has_no_sound_for()
    {
        var (run, player) = Start(null);
        var log = new List<string>();
        Log.Written += log.Add;
        try
        {
            player.OpenAudio(AudioType.SOTRE_BUY);
            run.Host.Step(2);
            player.OpenAudio(AudioType.SOTRE_BUY);
            Assert.Equal(["buy", "buy"], run.Audio.Voices.Select(v => v.Clip.Name));
            // Playing the type again starts a second voice and stops the first, so the two don't
            // overlap.
            Assert.True(run.Audio.Voices[0].Stopped);
            player.OpenAudio(AudioType.GAME_WIN);
            Assert.Contains(log, l => l.Contains("列表没有GAME_WIN音效"));
            new GameObject("Jingle").AddComponent(new MonoAudio { m_audioType = AudioType.CLICK_BTN });
            run.Host.Step();
            Assert.Equal("click", run.Audio.Voices[^1].Clip.Name);
        }
        finally { Log.Written -= log.Add; }
    }

    [Fact]
    public void A_video_holds_the_music_and_the_effects_and_gives_them_back_as_they_were()
    {
        var (run, _) = Start(null);
        AppSettings.Current = AppSettings.FromJson("{}");
        SdkBridge.Backend = new FakeSdkBackend();
        AdManager.Reset();
        run.Sound.PlayBGM("bgm", true, true, 0f);
        run.Host.Step(3);
        var music = run.Audio.Voices[0];
        var answers = new List<bool>();
        run.Sound.PlaySFX("click", 0f); // the tap that asked for the video
        AdManager.Instance.OpenAd(ADNAME.dj_mfzs, answers.Add);
        run.Host.Step(20);
        Assert.True(music.Paused);
        Assert.True(run.Audio.Voices.Single(v => v.Clip.Name == "click").Paused);
        // The position is taken while the music is held, so a larger value one frame after the
        // answer shows that it resumed.
        var at = run.Sound.BGMAudioSource1!.Time;
        ServicesFixture.Answer("dj_mfzs", 0);
        Assert.Equal([true], answers);
        Assert.False(music.Paused);
        Assert.All(run.Audio.Voices, v => Assert.False(v.Paused));
        run.Host.Step();
        Assert.True(run.Sound.BGMAudioSource1.Time > at); // the music goes on from where it was held

        // With the player's BGM switch off, the end of a video leaves everything paused.
        AudioSave.SetAudio(AudioType.BGM);
        // The pause was already on before this video began, so its end must restore that state and
        // not simply unpause.
        AdManager.Instance.OpenAd(ADNAME.dj_mfzs, answers.Add);
        ServicesFixture.Answer("dj_mfzs", 0);
        Assert.True(AudioListener.Pause);
        Assert.True(music.Paused);
    }
}
