namespace Plumtrack.Tests;

public class VirtualDisplayTests
{
    // The message of a failure is all a reader has to go on: each file it names is there, and each file there is named. With no
    // game on the display there is no log, and a note with nothing to say leaves no file.
    [LinuxFact]
    public void The_evidence_of_a_failure_names_the_files_it_kept_and_no_others()
    {
        using var display = new VirtualDisplay();
        display.KeepWithEvidence("kept-before.txt", () => "what a program said");
        display.KeepWithEvidence("nothing-to-say.txt", () => null);
        var said = display.KeepEvidence(("given.txt", () => "what the failure saw"));

        var kept = System.Text.RegularExpressions.Regex.Match(said, @"^Kept in (\S+): (.+)\.$");
        Assert.True(kept.Success, said);
        var folder = kept.Groups[1].Value;
        try
        {
            Assert.Equal(
                Directory.GetFiles(folder).Select(Path.GetFileName).Order(),
                kept.Groups[2].Value.Split(", ").Order());
            Assert.Equal(
                ["given.txt", "kept-before.txt", "screen.png", "windows.txt"],
                kept.Groups[2].Value.Split(", ").Order());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
