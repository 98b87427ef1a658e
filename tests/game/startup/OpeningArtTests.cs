namespace Plumtrack.Tests;

public class OpeningArtTests
{
    [Fact]
    public void The_splash_the_title_and_its_controls_show_only_the_art_that_is_read_first()
    {
        using var save = SaveOfItsOwn();
        save.Play(game =>
        {
            game.Start().UntilScene("Init").Wait(1).Screenshot().Dispose();
            game.UntilScene("Gate").Until(() => !PTSceneFade.IsFading()).Wait(1).Screenshot().Dispose();
            Assert.Empty(ParsedBeyondTheOpening());
        });
    }

    [Fact]
    public void The_rest_of_the_art_is_read_ahead_once_the_title_is_up()
    {
        using var save = SaveOfItsOwn();
        save.Play(game =>
        {
            game.Start();
            Art.ReadAhead();
            game.UntilScene("Gate");
            Assert.True(Eventually(() => Art.IsHoldingBack));
            Assert.Empty(ParsedBeyondTheOpening());

            // Only the title lets it go on; nothing else here waits for it.
            game.Until(() => !PTSceneFade.IsFading()).Step();
            Assert.True(Eventually(() => Art.HasReadAhead));
            Assert.Contains("lobby/sky", ParsedBeyondTheOpening());
        });
    }

    // The read-ahead works on threads of its own, which a busy machine may keep waiting.
    static bool Eventually(Func<bool> condition) => System.Threading.SpinWait.SpinUntil(condition, TimeSpan.FromMinutes(2));

    // Parsed drawings are kept for the play, under the file that they came from; a save with a copy of the content of its own
    // also has files that no other play has read.
    static TestSave SaveOfItsOwn()
    {
        var save = new TestSave();
        save.EditContent("BuiltInfo.txt", text => text);
        return save;
    }

    // The sheets, such as "ui/banners", of what has been parsed that the opening's list leaves out.
    static string[] ParsedBeyondTheOpening()
    {
        var art = Path.GetDirectoryName(Resources.FileName("art/icon", ".svg"))!;
        return [.. Runtime.Host.ParsedArt.Keys
            .Select(key => key.Split('#')[0])
            .Where(file => file.StartsWith(art + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(art, file), null).Replace('\\', '/'))
            .Where(sheet => !StartupWarmup.OpeningArt.Any(path => sheet == path || sheet.StartsWith(path + "/", StringComparison.Ordinal)))
            .Distinct()];
    }
}
