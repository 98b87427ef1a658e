/*
 * Checks particle effects and picture clips, both parsed from the short texts held in constants
 * here. Each test runs inside TestEngine.Play, loads a scene whose object carries the component,
 * then moves time on with Step or Wait and reads the component's state. The waits are picked
 * against the lives and clip lengths in those texts, so a changed duration there needs the waits
 * checked too.
 */
namespace Plumtrack.Tests;

public class EffectTests
{
    const string Particles = """
        sheet fx/bits
        effect pop
          emit puff burst 5 life .5 speed 10..50
        effect stream loop
          emit puff,foam rate 30 life .2..0.4 speed 10..50 trail
        """;

    /// <summary>
    /// The set extends the base of the same name, so looking up "sweet" gives idle and appear as
    /// well as its own burst.
    /// </summary>
    const string Clips = """
        sheet fx/bits
        base sweet
          clip idle 1 loop bob 2
          clip appear .25 pop then idle
        set sweet : sweet show puff
          clip burst .2 frames foam,bubble
        """;

    [Fact]
    public void An_effect_is_alive_from_play_until_its_childrens_last_particle_dies() => TestEngine.Play(game =>
    {
        var (parent, child) = (Effect("pop"), Effect("stream"));
        game.Load(() => new SceneObject("Parent").With(parent).With(new SceneObject("Child").With(child)));
        Assert.False(parent.IsAlive);

        parent.Play();
        Assert.True(parent.IsAlive);
        game.Step();
        Assert.Equal(5, parent.ParticleCount);

        // One second outlasts the .5 life of the burst, so the parent has no particles left and
        // only the looping child keeps it alive.
        game.Wait(1);
        parent.Stop();
        Assert.Equal((0, true), (parent.ParticleCount, parent.IsAlive));
        // The child's particles live .4 at most, so 0.45 after the stop the last one is gone.
        game.Wait(0.45f);
        Assert.False(parent.IsAlive);
    });

    [Fact]
    public void Particles_obey_emission_pauses_clearing_and_hiding() => TestEngine.Play(game =>
    {
        var stream = Effect("stream");
        game.Load(() => new SceneObject("Stream").With(stream));
        stream.Emission = false;
        stream.Play();
        game.Wait(0.5f);
        Assert.Equal(0, stream.ParticleCount);

        // Emit works although Emission is off, and with time scaled to 0 the three outlast a wait
        // longer than their life.
        stream.Emit(3);
        Time.Scale = 0;
        game.Wait(1);
        Assert.Equal(3, stream.ParticleCount);

        stream.Clear();
        // Clearing removes the particles but does not stop the effect, which is still playing.
        Assert.Equal((0, true), (stream.ParticleCount, stream.IsAlive));
        // No count is checked here: the huge request only has to return, and hiding the object
        // must then end the effect.
        stream.Emit(int.MaxValue / 2);
        stream.Object.Active = false;
        Assert.False(stream.IsAlive);
    });

    [Fact]
    public void Particles_neither_allocate_nor_draw_from_the_games_generator() => TestEngine.Play(game =>
    {
        var stream = Effect("stream");
        game.Load(() => new SceneObject("Stream").With(stream));
        stream.Play();
        // A second is more than twice the longest life, so particles are already dying as well as
        // being born when measuring starts.
        game.Wait(1);

        var before = (Rng.State, GC.GetAllocatedBytesForCurrentThread());
        for (var i = 0; i < 60 && stream.IsAlive; i++)
        {
            Runtime.Step();
        }

        // Read before the assertion, whose own allocations would otherwise count.
        var after = (Rng.State, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(before, after);
    });

    [Fact]
    public void Clips_loop_lead_on_or_hold_their_last_frame() => TestEngine.Play(game =>
    {
        var sprite = new ClipAnimator(ClipSet.Parse("test.clips", Clips)["sweet"]);
        game.Load(() => new SceneObject("Sweet").With(sprite));

        sprite.Play("appear");
        // Appear ends after .25 and leads on to idle, which loops and so is still playing.
        game.Wait(3);
        Assert.Equal(("idle", true), (sprite.ClipName, sprite.IsPlaying));

        sprite.Play("burst");
        Assert.Same(Art.Get("fx/bits/foam"), sprite.Picture);
        game.Wait(0.3f);
        Assert.False(sprite.IsPlaying);
        Assert.Same(Art.Get("fx/bits/bubble"), sprite.Picture);
    });

    [Theory]
    [InlineData("effect a\n emit nothing burst 1", "no picture \"nothing\"")]
    [InlineData("effect a\n emit fx/bits/puff life 0..1", "above 0")]
    [InlineData("effect a\n emit fx/bits/puff sped 4", "\"sped\"")]
    [InlineData("effect a\n emit fx/bits/puff at 4", "missing")]
    [InlineData("effect a\neffect A", "twice")]
    [InlineData("# no effect yet\nemit fx/bits/puff", "\"emit\"")]
    public void A_mistake_is_reported_with_its_file_and_line(string text, string problem) => TestEngine.Play(_ =>
    {
        var message = Assert.Throws<ContentException>(() => ParticleRecipe.Parse("bad.particles", text)).Message;
        Assert.StartsWith("bad.particles, line 2:", message);
        Assert.Contains(problem, message);
    });

    static ParticleEffect Effect(string name) => new(ParticleRecipe.Parse("test.particles", Particles)[name]);
}
