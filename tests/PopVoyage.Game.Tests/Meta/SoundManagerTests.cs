/*
 * Tests the SoundManager on a headless scene whose audio backend records the clip, volume and
 * pitch of each start. A voice counts as playing until its clip's length has passed on the host's
 * clock, so stepping the scene is what frees a busy player. The tests read the recorded starts,
 * the manager's players and its free and busy lists, and the switches kept in the store. A scene
 * can be given a prepared store or sound table to check start-up and damaged data.
 */
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Meta;

public sealed class SoundManagerTests
{
    /// <summary>
    /// Stands for an ordinary effect, which has its own player and turns to the spares while that
    /// one is busy.
    /// </summary>
    private const TypeAudio Pop = TypeAudio.Eff_NormalBubbleBreak;

    [Fact]
    public void A_busy_effect_overlaps_on_spare_players_at_a_raised_pitch_until_its_length_has_passed()
    {
        using var scene = new SoundScene();
        var manager = scene.Manager;

        // All three requests fall in the same frame: the first takes the effect's own player, the
        // other two find it busy and take spares.
        for (int i = 0; i < 3; i++) manager.PlaySound(Pop);

        var starts = scene.Audio.Starts;
        Assert.Equal(3, starts.Count);
        Assert.All(starts, s => Assert.Equal(nameof(TypeAudio.Eff_NormalBubbleBreak), s.Clip));
        Assert.Equal(1f, starts[0].Pitch);
        Assert.All(starts.Skip(1), s => Assert.InRange(s.Pitch, 1.1f, 1.3f));
        Assert.Equal(2, manager.listFxSourcesBusy.Count);
        Assert.Equal(SoundManager.SpareCount - 2, manager.listFxSourcesFree.Count);
        Assert.Same(manager.additionSoundFxSources[0], manager.listFxSourcesBusy[0]);

        // A raised pitch ends the voice early, but the spare is still held just short of the
        // clip's plain length; release goes by that length.
        scene.StepSeconds(SoundScene.EffectSeconds - 0.05f);
        Assert.Equal(2, manager.listFxSourcesBusy.Count);
        scene.StepSeconds(0.1f);
        Assert.Empty(manager.listFxSourcesBusy);
        Assert.Equal(SoundManager.SpareCount, manager.listFxSourcesFree.Count);
        // The pitch is reset on release, so a spare does not carry its raised pitch into later
        // use.
        Assert.All(manager.additionSoundFxSources, spare => Assert.Equal(1f, spare.Pitch));
    }

    [Fact]
    public void With_every_spare_busy_a_further_request_is_dropped()
    {
        using var scene = new SoundScene();

        for (int i = 0; i < SoundManager.SpareCount + 3; i++) scene.Manager.PlaySound(Pop);

        // The effect's own player and the spares take SpareCount + 1 of the SpareCount + 3
        // requests; the last two leave no start behind.
        Assert.Equal(SoundManager.SpareCount + 1, scene.Audio.Starts.Count);
        Assert.Empty(scene.Manager.listFxSourcesFree);
        Assert.Equal(SoundManager.SpareCount, scene.Manager.listFxSourcesBusy.Count);
    }

    /// <summary>
    /// Each row names the switch to turn off, its store key, and the volumes then expected of
    /// effects and of music.
    /// </summary>
    [Theory]
    [InlineData(false, StoreKeys.SETTING_SOUND, 0f, SoundScene.MusicVolume)]
    [InlineData(true, StoreKeys.SETTING_MUSIC, SoundScene.EffectVolume, 0f)]
    public void A_switch_mutes_its_kind_by_volume_keeps_it_playing_and_stores_itself(
        bool music, string key, float effectVolume, float musicVolume)
    {
        using var scene = new SoundScene();
        var manager = scene.Manager;
        manager.PlaySound(TypeAudio.BG_Music);
        manager.PlaySound(Pop);

        if (music) manager.SetMusicOff();
        else manager.SetSoundOff();
        manager.PlaySound(Pop); // own player busy: goes to a spare with the current volume

        Assert.Equal(effectVolume, manager.audioDict[Pop].Volume);
        Assert.Equal(effectVolume, scene.Audio.Starts[^1].Volume);
        // BG_Home was never started, so this shows that the switch reaches idle players of its
        // kind too.
        Assert.Equal(musicVolume, manager.audioDict[TypeAudio.BG_Home].Volume);
        // Muting must not stop anything, or a track could not be heard again when its switch is
        // turned back on.
        Assert.True(manager.IsPlaying(TypeAudio.BG_Music));
        Assert.True(manager.IsPlaying(Pop));
        Assert.Equal(SoundManager.State.Off, music ? manager.music : manager.sound);
        Assert.Equal(0, scene.Store.GetInt(key, -1));

        if (music) manager.SetMusicOn();
        else manager.SetSoundOn();
        Assert.Equal(SoundScene.EffectVolume, manager.audioDict[Pop].Volume);
        Assert.Equal(SoundScene.MusicVolume, manager.audioDict[TypeAudio.BG_Home].Volume);
        Assert.Equal(1, scene.Store.GetInt(key, -1));
    }

    /// <summary>
    /// The null row has nothing stored, and both switches then default to on.
    /// </summary>
    [Theory]
    [InlineData(null, null, SoundManager.State.On, SoundManager.State.On)]
    [InlineData(0, 1, SoundManager.State.Off, SoundManager.State.On)]
    [InlineData(1, 0, SoundManager.State.On, SoundManager.State.Off)]
    [InlineData(0, 0, SoundManager.State.Off, SoundManager.State.Off)]
    public void Start_up_applies_the_stored_switches(int? storedSound, int? storedMusic, SoundManager.State sound, SoundManager.State music)
    {
        var store = new MemoryStore();
        // The settings have to be in the store before the scene is made, because the manager
        // applies them as it starts.
        if (storedSound is int s) store.SetInt(StoreKeys.SETTING_SOUND, s);
        if (storedMusic is int m) store.SetInt(StoreKeys.SETTING_MUSIC, m);

        using var scene = new SoundScene(store);

        Assert.Equal(sound, scene.Manager.sound);
        Assert.Equal(music, scene.Manager.music);
        Assert.Equal(sound == SoundManager.State.On ? SoundScene.EffectVolume : 0f, scene.Manager.audioDict[Pop].Volume);
        Assert.Equal(music == SoundManager.State.On ? SoundScene.MusicVolume : 0f, scene.Manager.audioDict[TypeAudio.BG_Music].Volume);
    }

    [Fact]
    public void Background_tracks_restart_and_effects_do_not()
    {
        using var scene = new SoundScene();
        var manager = scene.Manager;

        // Background tracks are told by enum value, 0 to 3, so inserting or reordering members of
        // TypeAudio can change what counts as music.
        Assert.All(Enum.GetValues<TypeAudio>(), type => Assert.Equal((int)type < 4, manager.IsBGMusic(type)));

        manager.PlaySound(TypeAudio.BG_Home);
        manager.PlaySound(TypeAudio.BG_Home);
        manager.PlayBgMusic();
        manager.PlayBgMusic();
        // A repeated track starts again on its own player, hence two starts each at pitch 1 and no
        // spare in use.
        Assert.Equal(["BG_Home", "BG_Home", "BG_Music", "BG_Music"], scene.Audio.Starts.Select(s => s.Clip));
        Assert.All(scene.Audio.Starts, s => Assert.Equal(1f, s.Pitch));
        Assert.Empty(manager.listFxSourcesBusy);

        manager.StopBgMusic();
        manager.StopSound(TypeAudio.BG_Home);
        Assert.False(manager.IsPlaying(TypeAudio.BG_Music));
        Assert.False(manager.IsPlaying(TypeAudio.BG_Home));
    }

    [Fact]
    public void The_throw_sound_is_drawn_from_the_three_throws()
    {
        using var scene = new SoundScene();

        // With even, independent draws, thirty throws would miss a given one only about five times
        // in a million.
        for (int i = 0; i < 30; i++)
        {
            scene.Manager.PlayThrowSound();
            scene.StepSeconds(SoundScene.EffectSeconds);
        }

        Assert.Equal(["Eff_Throw_1", "Eff_Throw_2", "Eff_Throw_3"], scene.Audio.Starts.Select(s => s.Clip).Distinct().Order());
    }

    [Fact]
    public void The_win_track_fades_in_over_a_second()
    {
        using var scene = new SoundScene();
        var win = scene.Manager.audioDict[TypeAudio.BG_Win];

        scene.Manager.PlayBGWin();
        Assert.True(win.IsPlaying);
        // The backend notes only the volume passed to Play, so 0.5 is what the track started with,
        // while 0.6 is what stood once PlayBGWin had returned.
        Assert.Equal(0.5f, scene.Audio.Starts.Single().Volume);
        Assert.Equal(0.6f, win.Volume, 3);

        scene.StepSeconds(0.5f);
        // An even rise from 0.6 to 1 would be at 0.8 halfway; the range leaves room around that.
        Assert.InRange(win.Volume, 0.75f, 0.95f);
        scene.StepSeconds(0.6f);
        Assert.Equal(1f, win.Volume, 3);
    }

    [Fact]
    public void The_win_track_stays_silent_and_stopped_with_music_off()
    {
        var store = new MemoryStore();
        store.SetInt(StoreKeys.SETTING_MUSIC, 0);
        using var scene = new SoundScene(store);

        scene.Manager.PlayBGWin();
        // Longer than the one-second fade, so a fade that ran despite the switch would have raised
        // the volume by now.
        scene.StepSeconds(1.2f);

        Assert.False(scene.Manager.IsPlaying(TypeAudio.BG_Win));
        Assert.Equal(0f, scene.Manager.audioDict[TypeAudio.BG_Win].Volume);
        Assert.Empty(scene.Audio.Starts);
    }

    [Fact]
    public void One_manager_lives_across_scene_loads_and_keeps_its_tracks_playing()
    {
        using var scene = new SoundScene();
        var first = scene.Manager;
        first.PlaySound(TypeAudio.BG_Home);

        scene.LoadScene();
        scene.Step();

        Assert.Same(first, scene.Host.Services.Get<SoundManager>());
        Assert.True(first.IsPlaying(TypeAudio.BG_Home));
        // The manager's node sits among the kept roots, which outlast a scene load; the check
        // below shows that the new scene did not make a second one.
        Assert.Single(scene.Host.Scenes.Kept.Roots, node => node.GetComponent<SoundManager>() != null);
        Assert.Null(scene.Host.Scenes.Active!.FindComponent<SoundManager>(includeInactive: true));
        // Disposed here to check that the service is withdrawn; the using disposes the scene again
        // at the end, so a second call must do no harm.
        scene.Dispose();
        Assert.Null(scene.Host.Services.Find<SoundManager>());
    }

    [Fact]
    public void A_damaged_table_keeps_the_first_record_of_a_type_and_skips_a_missing_one_with_a_log_line()
    {
        // The lower volume marks the duplicate, so the volume read at the end tells which record
        // was kept.
        var twice = SoundScene.Record(Pop) with { volume = 0.3f };
        using var scene = new SoundScene(table: [SoundScene.Record(Pop), twice, SoundScene.Record(TypeAudio.BG_Music)]);
        var manager = scene.Manager;

        // The table has no record for this type, so playing, stopping and asking about it must all
        // get by without one.
        manager.PlaySound(TypeAudio.Eff_Rocket);
        manager.StopSound(TypeAudio.Eff_Rocket);
        manager.SetSoundOn();

        Assert.False(manager.IsPlaying(TypeAudio.Eff_Rocket));
        Assert.Equal(SoundScene.EffectVolume, manager.audioDict[Pop].Volume);
        Assert.Contains("SoundManager: Eff_NormalBubbleBreak is listed twice; the first entry is kept", scene.Log.Lines);
        Assert.Contains("SoundManager: no sound for Eff_Rocket", scene.Log.Lines);
        Assert.Empty(scene.Audio.Starts);
    }

    [Fact]
    public void Made_without_clips_it_plays_nothing_until_they_come_then_starts_the_track_asked_for_meanwhile()
    {
        var types = Enum.GetValues<TypeAudio>();
        // Every type has its record but no clip, so the manager knows the sounds before it can
        // play them.
        using var scene = new SoundScene(table: [.. types.Select(type => SoundScene.Record(type) with { audioClip = null })]);
        var manager = scene.Manager;
        var clips = new TaskCompletionSource<AudioTableData>();
        manager.TakeClipsWhenMade(clips.Task);

        manager.PlaySound(TypeAudio.BG_Home);
        manager.PlaySound(Pop);
        manager.PlaySound(TypeAudio.BG_Music);
        // Stopping a track while the clips are pending withdraws the request, which leaves BG_Home
        // as the one to start.
        manager.StopSound(TypeAudio.BG_Music);
        scene.Step(10);
        Assert.Empty(scene.Audio.Starts);

        clips.SetResult(new AudioTableData([.. types.Select(SoundScene.Record)]));
        // The finished task is picked up on a frame, so one step is needed before anything can
        // start.
        scene.Step();
        // the home's track, asked for and not stopped, starts; an effect long past does not
        Assert.Equal([nameof(TypeAudio.BG_Home)], scene.Audio.Starts.Select(s => s.Clip));
        Assert.True(manager.IsPlaying(TypeAudio.BG_Home));
        manager.PlaySound(Pop);
        Assert.Equal(nameof(TypeAudio.Eff_NormalBubbleBreak), scene.Audio.Starts[^1].Clip);
        // Waiting for clips is a normal state and must not be logged as missing sounds.
        Assert.DoesNotContain(scene.Log.Lines, line => line.Contains("SoundManager"));
    }

    [Fact]
    public void Sounds_that_fail_to_be_made_leave_the_game_silent_with_a_log_line()
    {
        using var scene = new SoundScene(table: [SoundScene.Record(TypeAudio.BG_Home) with { audioClip = null }]);
        // The task has already failed when it is handed over; the manager finds this while
        // stepping and puts the exception's message in its log line instead of throwing.
        scene.Manager.TakeClipsWhenMade(Task.FromException<AudioTableData>(new InvalidOperationException("no memory")));
        scene.Manager.PlaySound(TypeAudio.BG_Home);

        scene.Step(2);

        Assert.Contains("SoundManager: the sounds could not be made; the game plays silent (no memory)", scene.Log.Lines);
        Assert.Empty(scene.Audio.Starts);
    }
}
