/*
 * Checks what SoundLibrary makes of synthesiser text: pitch, length, error messages and
 * smoothness. Read puts a shared organ line before each text and returns the sound named x, whose
 * left channel Listener then measures, or lets the ContentException through for the test of
 * mistakes.
 */
namespace Plumtrack.Tests;

public class SynthesiserTests
{
    const string Organ = "instrument organ sustain=1 release=0.01 note=A3\n";

    /// <summary>
    /// In the last case section b borrows the organ line of a but has its own chord: the fifth of C
    /// is G, and a shift of 2 semitones makes it A, 440 Hz.
    /// </summary>
    [Theory]
    [InlineData("effect x step=2\n organ: A4", 440)]
    [InlineData("effect x step=1\n organ shift=12: Bb3 -", 466)]
    [InlineData("score x tempo=120 form=a\nsection a\n chords: C\n organ: 1", 262)]
    [InlineData("score x tempo=120 form=a\nsection a\n chords: Am\n organ: 3", 262)]
    [InlineData("score x tempo=120 form=b\nsection a\n chords: G\n organ: 5\nsection b like=a shift=2\n chords: C", 440)]
    public void Notes_sound_at_their_written_pitch(string text, double hertz) =>
        Assert.Equal(hertz, Listener.Frequency(Listener.LeftOf(Read(text))), tolerance: 2);

    /// <summary>
    /// A one-shot lasts its three steps plus the 0.01 s release of its last note, a loop its steps
    /// alone. The score has 4 bars of 2 s, played twice, which swing does not lengthen.
    /// </summary>
    [Theory]
    [InlineData("effect x step=0.5\n organ: C4 - .\n organ: . . E4", 1.51)]
    [InlineData("effect x step=0.5 loop\n organ: C4 . .", 1.5)]
    [InlineData("score x tempo=120 swing=0.3 form=a,a\nsection a\n chords: C | F G\n  | C | C\n organ: 1 3 5 | *", 16)]
    public void Length_follows_from_the_text(string text, double seconds) => Assert.Equal(seconds, Read(text).Length, 3);

    [Theory]
    [InlineData("effect x\n organ: C4 H4", "line 3: 'H4' is not a note")]
    [InlineData("effect x\n\n# a comment\n tuba: C4", "line 5: unknown instrument 'tuba'")]
    [InlineData("effect x\n organ decay=fast: C4", "line 3: 'decay' takes a number")]
    [InlineData("effect x\n organ bend=3,0: C4", "line 3: 'bend' takes 2 numbers")]
    [InlineData("effect x\n organ: C4\neffect x\n organ: C4", "line 4: 'x' is defined twice")]
    [InlineData("score x form=b\nsection a\n chords: C", "line 2: unknown section 'b'")]
    [InlineData("score x form=a\nsection a\n chords: C | G\n organ: 1 | 1 1 1 1 1 1 1", "line 5: bar 2 has 7 steps")]
    [InlineData("score x form=a\nsection a\n chords: C | G | C\n organ: 1 | 5", "line 5: 2 bars do not fit")]
    public void A_mistake_is_named_with_its_file_and_line(string text, string message) =>
        Assert.StartsWith("test.synth, " + message, Assert.Throws<ContentException>(() => Read(text)).Message);

    [Fact]
    public void What_rings_past_the_end_of_a_loop_is_heard_at_its_start()
    {
        // The only note is in the last step and its release outlasts the loop, so any sound in the
        // first samples must have wrapped round from the end.
        var samples = Listener.LeftOf(Read("effect x step=0.1 loop\n organ release=0.2 echo=0.5: . . . A2"));
        float[] twice = [.. samples, .. samples];

        Assert.True(Listener.Peak(twice[..1000]) > 0.1f);
        Assert.True(Listener.SteepestMove(twice) < 0.02f);
    }

    [Theory]
    [InlineData("effect x step=1 loop\n organ release=0.2 echo=0.5: A2 - . .")]
    [InlineData("effect x step=0.7\n organ release=0.5 echo=0.5: A2 - - . A2 -")]
    public void A_long_sound_is_smooth_from_end_to_end(string text)
    {
        var samples = Listener.LeftOf(Read(text));
        float[] twice = [.. samples, .. samples];

        Assert.True(Listener.Peak(samples) > 0.1f);
        // Only a loop is joined to itself, to test the seam; a one-shot is never heard running
        // into its own start.
        Assert.True(Listener.SteepestMove(text.Contains("loop") ? twice : samples) < 0.02f);
    }

    static SoundClip Read(string text) => SoundLibrary.Read(("test.synth", Organ + text))["x"];
}
