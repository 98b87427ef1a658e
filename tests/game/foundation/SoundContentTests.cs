using System.Text.RegularExpressions;

namespace Plumtrack.Tests;

public class SoundContentTests
{
    [Fact]
    public void Every_sound_that_the_code_names_is_in_the_bank() => TestGame.Play(_ =>
    {
        const string Call = """(PTSound\.(Play|Stop|IsPlaying|SetSmoothVolume|SetLowPassFilter)|PlayAudio|PlaySound)\([^,;)]*""";
        const string Argument = """(?<=[(?:]\s*")\w+(?="(?! \+))""";

        // Names that reach a call by way of a table or a variable are recognised by their family.
        const string Family = """(?<=")((bgm|cball|chskill|chwire|chwater)_|i_point|hurdle_(up|down)\d)\w*(?="(?! \+))""";

        var folder = Path.Combine(ContentFolder.Find(), "..", "src", "game");
        var named = Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText)
            .SelectMany(code => Regex.Matches(code, Call).SelectMany(call => Regex.Matches(call.Value, Argument))
                .Concat(Regex.Matches(code, Family)))
            .Select(match => match.Value)
            .Concat(Enumerable.Range(1, 20).Select(id => $"ch{id:00}_gjump"))
            .Concat(Enumerable.Range(1, 7).Select(note => $"i_note{note:00}"));

        Assert.Empty(named.Except(Bank().clips.Select(clip => clip.name)));
    });

    [Fact]
    public void Every_sound_is_in_the_bank_audible_and_free_of_clicks_at_its_ends() => TestGame.Play(_ =>
    {
        var clips = Bank().clips;
        Assert.Equal(SoundLibrary.Clips.Keys.Order(), clips.Select(clip => clip.name).Order());
        Assert.All(clips, clip =>
        {
            var sound = clip.audioClip!;
            var left = Listener.LeftOf(sound);

            Assert.Equal(clip.loop, sound.IsSeamless);
            Assert.InRange(Listener.Peak(left), 0.25f, 0.91f);
            Assert.InRange(left.Average(), -0.01f, 0.01f);
            var allowed = clip.loop ? Listener.SteepestMove(left[^200..]) + 0.02f : 0.03f;
            Assert.True(Math.Abs(left[0] - left[^1]) <= allowed, $"{clip.name} clicks");
        });
    });

    [Fact]
    public void A_fever_of_pickups_neither_clips_nor_outgrows_the_pool() => TestGame.Play(game =>
    {
        string[] pickups =
        [
            "i_pointfever01", "i_pointfever02", "i_pointfever03", "i_pointfever04", "i_pointcandy", "i_pointmega", "i_coin",
            "i_coinbig", "tail_double",
        ];
        string[] once = ["bgm_fever", "fever_st", "i_magnet", "i_rush", "clear_hurdles"];
        var sound = new SceneObject("Sound").Add<PTSound>();
        sound.Init();
        Mixer.Prepare(pickups.Concat(once).Select(name => SoundLibrary.Clips[name])).Wait();
        var ear = new Listener(game);

        Array.ForEach(once, name => PTSound.Play(name));
        var heard = ear.Hear(5, () => Array.ForEach(pickups, name => PTSound.Play(name)));

        Assert.InRange(Listener.Peak(heard), 0.5f, 0.96f);
        Assert.Equal(32, sound.sources.Count);
    });

    [Fact]
    public void Effects_are_rendered_as_the_sound_starts_and_each_piece_of_music_once_it_is_first_played() => TestGame.Play(game =>
    {
        _ = new Listener(game);
        new SceneObject("Sound").Add<PTSound>().Init();
        PTSound.Rendering.Wait();
        var clips = SoundLibrary.Clips.Values.ToList();
        Assert.All(clips, clip => Assert.Equal(clip.Channels == 1, clip.IsRendered));

        PTSound.Play("bgm_lobby");
        PTSound.Play("bgm_lobby");
        PTSound.Rendering.Wait();
        Assert.Equal(["bgm_lobby"], clips.Where(clip => clip.Channels == 2 && clip.IsRendered).Select(clip => clip.Name));
    });

    static PTSoundBank Bank() => PTSoundBank.Load(PTSoundBank.Path)!;
}
