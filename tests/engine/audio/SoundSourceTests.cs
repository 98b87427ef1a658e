/*
 * Checks how a SoundSource plays, by its reported state and by ear. The first test reads IsPlaying
 * and Position while game time stands still, with and without a mixer as output. The others create
 * a Listener first, which makes its own mixer the output and pulls samples from it in step with
 * the game, and then measure what was heard. Their clips come from OneSecondOf.
 */
namespace Plumtrack.Tests;

public class SoundSourceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_source_keeps_real_time_with_or_without_a_device(bool withDevice) => TestEngine.Play(game =>
    {
        // The test never calls Fill on this mixer, so the positions below cannot depend on samples
        // being pulled.
        Mixer.Output = withDevice ? new Mixer() : null;
        Time.Scale = 0;
        var source = OneSecondOf("A4");

        source.Play(delay: 0.5f, startTime: 0.2f);
        game.Wait(0.4f);
        Assert.Equal((true, 0.2f), (source.IsPlaying, source.Position));

        // After 0.7 s, 0.2 s of it past the delay, the position is 0.2 + 0.2 = 0.4, and the pause
        // holds it there.
        game.Wait(0.3f);
        source.Pause();
        game.Wait(5);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.4, source.Position, 3);

        source.Resume();
        source.Pitch = 2;
        game.Wait(0.25f);
        Assert.Equal(0.9, source.Position, 3);

        // At double pitch this adds 0.2 to 0.9 and passes the clip's end; neither Loop nor Resume
        // may revive a sound that has ended.
        game.Wait(0.1f);
        source.Loop = true;
        source.Resume();
        Assert.False(source.IsPlaying);

        source.Play();
        // The pitch is still 2, so 20.5 s of the clip go by: twenty whole rounds and half of
        // another.
        game.Wait(10.25f);
        Assert.Equal(0.5, source.Position, 3);
    });

    [Fact]
    public void The_device_hears_delay_pitch_volume_and_muffling() => TestEngine.Play(game =>
    {
        var ear = new Listener(game);
        var source = OneSecondOf("A6");
        source.Loop = true;

        source.Play(delay: 0.5f);
        Assert.Equal(0, Listener.Peak(ear.Hear(0.5f)));
        var full = Listener.Peak(ear.Hear(0.5f));

        source.Pitch = 1.5f;
        Assert.Equal(2640, Listener.Frequency(ear.Hear(0.5f)), tolerance: 5);

        source.Volume = 0.5f;
        // The first 10,000 samples are left out, so that what sounded around the change does not
        // set the peak.
        Assert.Equal(full / 2, Listener.Peak(ear.Hear(0.5f)[10_000..]), tolerance: 0.01);

        source.LowPass = true;
        Assert.InRange(Listener.Peak(ear.Hear(0.5f)[10_000..]), full / 100, full / 10);
    });

    [Fact]
    public void Pausing_resuming_and_stopping_fall_silent_without_a_click() => TestEngine.Play(game =>
    {
        var ear = new Listener(game);
        var source = OneSecondOf("A#2");
        var heard = new List<float>();

        foreach (var (change, sounds) in new (Action, bool)[]
            { (() => source.Play(), true), (source.Pause, false), (source.Resume, true), (source.Object.DestroyNow, false) })
        {
            change();
            heard.AddRange(ear.Hear(0.1f));
            Assert.Equal(sounds, Listener.Peak([.. heard[^1000..]]) > 0);
        }

        // A note this low moves little between samples by itself, so a sudden jump at any of the
        // four changes stands out.
        Assert.True(Listener.SteepestMove([.. heard]) < 0.02f);
    });

    [Fact]
    public void The_mixer_never_renders_and_a_loop_waits_for_its_samples() => TestEngine.Play(game =>
    {
        var ear = new Listener(game);
        var source = OneSecondOf("A4", render: false);
        source.Loop = true;

        source.Play();
        Assert.Equal(0, Listener.Peak(ear.Hear(0.2f)));

        Mixer.Prepare([source.Clip!]).Wait();
        Assert.True(Listener.Peak(ear.Hear(0.2f)) > 0.1f);
    });

    [Fact]
    public void More_sounds_than_voices_are_limited_not_clipped() => TestEngine.Play(game =>
    {
        var ear = new Listener(game);
        var clip = OneSecondOf("A4").Clip;
        for (var i = 0; i < 100; i++)
        {
            new SceneObject("source").Add(new SoundSource { Clip = clip }).Play();
        }

        var heard = ear.Hear(0.5f);
        Assert.InRange(Listener.Peak(heard), 0.9f, 0.96f);
        // A pure sine peaking at 0.96 spends about 13% of its time above 0.94, just under a
        // seventh; clipped waves would stay there longer.
        Assert.True(heard.Count(sample => Math.Abs(sample) > 0.94f) < heard.Length / 7, "The tops of the waves are flat.");
    });

    static SoundSource OneSecondOf(string note, bool render = true)
    {
        // The step of 0.99 s and the release of 0.01 s add up to one second.
        var text = $"instrument organ sustain=1 release=0.01\neffect x step=0.99\n organ: {note}";
        var clip = SoundLibrary.Read(("test.synth", text))["x"];
        if (render)
        {
            clip.Render();
        }

        return new SceneObject("source").Add(new SoundSource { Clip = clip });
    }
}
