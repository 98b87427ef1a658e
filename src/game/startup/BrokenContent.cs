namespace Plumtrack.Game;

/// <summary>Content that the game cannot go on without: says which file and line is broken, and quits on the button.</summary>
static class BrokenContent
{
    const string Headline = "The game's files could not be loaded.";

    /// <summary>Runs a load and tells whether it came through.</summary>
    public static bool Survives(Action load) => !Report(Headline, TextTable.FailureOf(load));

    /// <summary>Shows a failure and returns true; the empty text is no failure.</summary>
    public static bool Report(string headline, string failure)
    {
        if (failure == "")
        {
            return false;
        }

        Log.Warning(failure);
        SysDlg_OK.Push($"{headline}\n{failure}", "GameGet Error", "OK", Runtime.Quit);
        return true;
    }
}
