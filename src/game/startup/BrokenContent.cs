namespace Plumtrack.Game;

/// <summary>
/// Content that the game cannot go on without: says which file and line is broken and that the game has to close, and quits
/// on the button as a failure.
/// </summary>
static class BrokenContent
{
    const string Headline = "The game's files could not be loaded.";
    const string Closes = "The game has to close.";

    /// <summary>Runs a load and tells whether it came through; a failure names the file.</summary>
    public static bool Survives(Action load) => TextTable.FailureOf(load) is var failure && !Report(failure, $"{Headline}\n{failure}");

    /// <summary>Reports a failure under the gate's own words for what broke, with the file and line beneath them.</summary>
    public static bool ReportAs(string words, string failure) => Report(failure, $"{words}\n{failure}");

    /// <summary>Shows the message of a failure and returns true; the empty text is no failure. The log names the file.</summary>
    public static bool Report(string failure, string message)
    {
        if (failure == "")
        {
            return false;
        }

        Log.Warning(failure);
        SysDlg_OK.Push($"{message}\n{Closes}", "GameGet Error", "OK", Runtime.QuitAsFailed);
        return true;
    }
}
