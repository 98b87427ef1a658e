using System.Globalization;

namespace Plumtrack.Game;

/// <summary>The date, version and channel of this build: the three lines of the asset "BuiltInfo".</summary>
public static class BuiltInfo
{
    public const string PlatformName = "Android";
    public const string BuildTypeName = "dev";

    const string Asset = "BuiltInfo";

    static DateTime cachedBuiltDate;
    static string cachedAppVersion = "";
    static string cachedChannel = "";

    public static DateTime BuiltDate => Read(ref cachedBuiltDate);
    public static string AppVersion => Read(ref cachedAppVersion);
    public static string Channel => Read(ref cachedChannel);

    /// <summary>
    /// Reads the asset once. A failure is told, leaves the values empty and is tried again next time; the game goes on without
    /// them.
    /// </summary>
    public static void Init()
    {
        if (cachedBuiltDate != default)
        {
            return;
        }

        var lines = new List<string>();
        try
        {
            TextTable.ReadLines(Asset, line => lines.Add(line.Trim()));
            if (lines.Count < 3 || !DateTime.TryParse(lines[0], CultureInfo.InvariantCulture, out var date))
            {
                throw new ContentException(Resources.FileName(Asset) ?? Asset, lines.Count < 3 ? 0 : 1,
                    "expected three lines: a date, a version and a channel");
            }

            (cachedBuiltDate, cachedAppVersion, cachedChannel) = (date, lines[1], lines[2]);
        }
        catch (Exception failure) when (failure is ContentException or IOException)
        {
            PTDebug.LogError($"BuiltInfo initializing was failed : {failure.Message}");
            if (failure is ContentException)
            {
                // The player hears of a broken file once, however often it is tried.
                Log.Error(failure, goesOn: true);
            }
        }
    }

    public static void AlerBuildType() => Log.Info($"[{BuildTypeName.ToUpperInvariant()}]");

    static T Read<T>(ref T value)
    {
        Init();
        return value;
    }
}
