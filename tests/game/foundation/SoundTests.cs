namespace Plumtrack.Tests;

public class SoundTests
{
    const string Lobby = "bgm_lobby";
    const string Run = "bgm_play01";

    [Fact]
    public void Plays_are_ignored_until_the_bank_is_loaded_and_a_missing_clip_is_an_error() => TestGame.Play(game =>
    {
        PTSound.Play("nothing");
        var sound = new SceneObject("Sound").Add<PTSound>();
        PTSound.Play("nothing");

        sound.Init();
        PTSound.SetAlias("first", "second");
        PTSound.SetAlias("second", Lobby);
        game.Step().ExpectError("Cannot find out clip 'second'");
        PTSound.Play("first");
    });

    [Fact]
    public void Music_outlives_a_scene_and_replaces_other_music() => Play((game, sound) =>
    {
        PTSound.Play(Lobby);
        game.Load(() => { }).Wait(100);
        Assert.True(PTSound.IsPlaying(Lobby));

        PTSound.SetAlias("$MainBGM$", Run);
        PTSound.Play("$MainBGM$", 1, 1, 0, 1, 0);
        game.Wait(0.25f);
        Assert.Equal(0.75, Level(Lobby), 2);
        Assert.Equal(0.25, Level(Run), 2);
        game.Wait(1);
        Assert.Equal([Run], Playing(sound));

        PTSound.Play("bgm_fever");
        Assert.Equal(["bgm_fever"], Playing(sound));

        // Refused for coming too soon, but only after it has stopped the music.
        PTSound.Play("bgm_fever");
        Assert.Null(PTSound.GetBGMSource());
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sound_does_not_inherit_the_fade_or_ramp_of_the_one_before(bool fade) => Play((game, _) =>
    {
        PTSound.Play(Lobby);
        var source = PTSound.GetBGMSource()!;
        if (fade)
        {
            source.Stop(0.5f, 0);
        }
        else
        {
            source.SetSmoothVolume(0, 0.5f, 0);
        }

        game.Wait(0.2f);
        PTSound.StopAll();
        game.Step();
        PTSound.Play(Run);
        game.Wait(1);

        Assert.Same(source, PTSound.GetBGMSource());
        Assert.Equal(1, Level(Run), 3);
    });

    [Fact]
    public void Gap_and_polyphony_drop_plays_and_only_unlimited_clips_grow_the_pool() => Play((game, sound) =>
    {
        var limited = sound.bank!.GetClip("i_coin")!;
        (limited.maxPolies, limited.minPlayGab) = (2, 0);
        Repeat(3, "i_coin");
        Repeat(3, "ui_pop");
        Assert.Equal(["i_coin", "i_coin", "ui_pop"], Playing(sound));

        sound.bank.GetClip("ui_pop")!.minPlayGab = 0;
        Repeat(30, "ui_pop");
        PTSound.Play("i_magnet");
        Assert.Equal(33, sound.sources.Count);
        Assert.Single(game.Logged, line => line.Contains("allocate new sound source slot for 'ui_pop'"));

        game.Wait(1);
        Assert.All(sound.sources, source => Assert.Null(source.clip));
        Assert.Empty(sound.handles);
    });

    [Fact]
    public void Groups_reach_the_groups_below_them() => Play((game, sound) =>
    {
        string[] all = [Lobby, "ui_pop", "tail_wong", "chskill_pat"];
        Array.ForEach(all, name => PTSound.Play(name));
        sound.SetGroupVolume("sfx", 0.5f);
        sound.bgmMute = true;
        game.Step();
        Assert.Equal([0, 0.5f, 0.5f, 0.5f], all.Select(Level));

        PTSound.StopInGroup("no such group");
        PTSound.StopInGroup("loopedsfx");
        Assert.Equal([Lobby, "ui_pop"], Playing(sound));

        sound.SetGroupDisabled("sfx", true);
        PTSound.Play("boss_magic01");
        sound.SetGroupDisabled("sfx", false);
        Assert.Equal([Lobby], Playing(sound));
    });

    [Fact]
    public void Pause_holds_sounds_and_their_fades_and_refuses_new_ones() => Play((game, sound) =>
    {
        PTSound.Play(Lobby);
        PTSound.Stop(Lobby, 1, 0);
        game.Wait(0.5f);

        sound.Paused = true;
        PTSound.Play("tail_wong");
        game.Wait(3);
        Assert.False(PTSound.IsPlaying(Lobby));

        sound.Paused = false;
        Assert.Equal([Lobby], Playing(sound));
        Assert.Equal(0.5, Level(Lobby), 2);

        // Muted, the fade stands still and the music plays on unheard; heard again, it is over at once.
        Assert.False(PTSound.SetMute(true));
        game.Wait(0.6f);
        Assert.Equal([Lobby], Playing(sound));
        PTSound.SetMute(false);
        Assert.Equal(0, Level(Lobby));
        game.Step();
        Assert.Empty(Playing(sound));
    });

    [Fact]
    public void A_ramp_leaves_the_volume_at_its_target() => Play((game, _) =>
    {
        PTSound.Play(Lobby);
        PTSound.SetSmoothVolume(Lobby, 0.2f, 1, 0.5f);
        foreach (var expected in new[] { 1, 0.6, 0.2, 0.2 })
        {
            game.Wait(0.5f);
            Assert.Equal(expected, Level(Lobby), 0.02);
        }
    });

    [Fact]
    public void The_low_pass_filter_reports_its_last_state_and_stays_with_the_source() => Play((game, _) =>
    {
        Assert.False(PTSound.SetLowPassFilter(Run, true));
        PTSound.Play(Run);
        Assert.False(PTSound.SetLowPassFilter(Run, true));

        PTSound.Stop(Run);
        game.Step();
        PTSound.Play(Lobby);
        Assert.True(PTSound.SetLowPassFilter(Lobby, true));

        PTSound.OffLowPassFilters();
        Assert.False(PTSound.SetLowPassFilter(Lobby, false));
    });

    [Fact]
    public void A_handle_steers_only_its_own_play() => Play((game, sound) =>
    {
        var handle = new PTSoundHandle(sound.nextHandleId, sound.bank!.GetClip("ui_pop"), 1, 1);
        PTSound.Play("ui_pop");
        handle.Volume = 0.5f;
        Assert.Equal(0.5f, Level("ui_pop"));

        game.Wait(1);
        PTSound.Play(Lobby);
        handle.Stop();
        Assert.Equal([Lobby], Playing(sound));
    });

    [Fact]
    public void Playing_and_stopping_allocate_nothing() => Play((game, _) =>
    {
        long Round()
        {
            game.Wait(1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            PTSound.Play("i_pointcandy");
            PTSound.IsPlaying("i_magnet");
            PTSound.Stop("i_pointcandy");
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Round();
        Assert.Equal(0, Round());
    });

    [Theory]
    [InlineData("group a\ngroup a", "line 2: 'a' is listed twice")]
    [InlineData("group a\nclip y group=a", "line 2: there is no sound \"y\"")]
    [InlineData("clip x group=a", "line 1: no group 'a'")]
    [InlineData("group a\n\nclip x group=a volume=3", "line 3: 'volume' takes a number from 0 to 1")]
    [InlineData("group a\nclip xy group=a", "test.synth: there is no sound \"xy\", which bank, line 2 asks for")]
    public void A_broken_bank_names_its_line(string text, string message)
    {
        var error = Assert.Throws<ContentException>(() => PTSoundBank.Parse("bank", text, TestSounds));
        Assert.StartsWith(message.StartsWith("line") ? "bank, " + message : message, error.Message);
    }

    [Fact]
    public void A_clip_finds_its_group_anywhere_but_a_group_only_a_parent_above_it()
    {
        var bank = PTSoundBank.Parse("bank", "clip x group=b\ngroup b parent=a\ngroup a", TestSounds);
        bank.PostLoad();
        Assert.Equal("b", bank.GetClip("x")!.group!.name);
        Assert.Null(bank.GetGroup("b")!.parentGroup);
    }

    static IReadOnlyDictionary<string, SoundClip> TestSounds => SoundLibrary.Read(("test.synth", "instrument i\neffect x\n i: C4"));

    static void Play(Action<GameDriver, PTSound> script) => TestGame.Play(game =>
    {
        var sound = new SceneObject("Sound").With(new UnscaledClock()).Add<PTSound>();
        sound.Init();
        script(game, sound);
    });

    static void Repeat(int times, string name)
    {
        for (var i = 0; i < times; i++)
        {
            PTSound.Play(name);
        }
    }

    static string[] Playing(PTSound sound) =>
        [.. sound.sources.Where(source => source.Playing).Select(source => source.clip!.name)];

    /// <summary>How loud the clip is being played, as a share of its volume in the bank.</summary>
    static float Level(string name)
    {
        var source = PTSound.Instance!.sources.Single(source => source.clip?.name == name);
        return source.audioSource.Volume / source.clip!.DataVolume;
    }

    sealed class UnscaledClock : Component
    {
        protected override void OnStep() => NonScaledTime.Update();
    }
}
