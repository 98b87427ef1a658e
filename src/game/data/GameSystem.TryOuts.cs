using System.Globalization;

namespace Plumtrack.Game;

// Each day two characters can be tried out once, each with a partner.
public sealed partial class GameSystem
{
    const string TryOutDateKey = "UseDemoCharDate";
    const string TryOutSetKey = "UseDemoCharIndex";
    const string TriedIDsKey = "UseDemoCharIDs";

    /// <summary>Refreshes the offer: everything again after a day or for a new set, else what is not yet tried.</summary>
    public static void CheckExperimentalChar()
    {
        var now = Clock.Now;
        if (now.Ticks - (long)PrefsStore.GetDouble(TryOutDateKey) >= TimeSpan.TicksPerDay)
        {
            StartTryOutSet(0);
            PrefsStore.SetDouble(TryOutDateKey, now.Ticks);
        }

        if (ReadTryOutSet() is not { } set)
        {
            return;
        }

        if (set != PrefsStore.GetInt(TryOutSetKey, -1))
        {
            StartTryOutSet(set);
            return;
        }

        var tried = PrefsStore.GetString(TriedIDsKey);
        if (tried == "")
        {
            return;
        }

        // Only the first two ids count. One that is not a number (a damaged save) counts as none, rather than
        // stopping the start-up.
        var used = tried.Split(',');
        int[] usedIds = [TriedId(used[0]), used.Length > 1 ? TriedId(used[1]) : 0];
        for (var slot = 0; slot < experimentalCharIDs.Length; slot++)
        {
            if (usedIds.Contains(experimentalCharIDs[slot]))
            {
                experimentalCharIDs[slot] = experimentalRavaraveIDs[slot] = 0;
            }
        }
        CloseTryOutGap();
    }

    /// <summary>Takes a character off today's offer; any other id is ignored.</summary>
    public static void UseExperimentalChar(int id)
    {
        var slot = Array.IndexOf(experimentalCharIDs, id);
        if (slot < 0)
        {
            return;
        }

        var tried = PrefsStore.GetString(TriedIDsKey);
        PrefsStore.SetString(TriedIDsKey, tried == "" ? $"{id}" : $"{tried},{id}");
        PrefsStore.Save();
        experimentalCharIDs[slot] = 0;
    }

    /// <summary>How many characters are on offer. Afterwards they fill the first slots.</summary>
    public static int GetExperimentalCharCount()
    {
        CloseTryOutGap();
        return experimentalCharIDs.Count(id => id > 0);
    }

    public static int GetExperimentalRavaraveID(int id) => experimentalRavaraveIDs[id == experimentalCharIDs[0] ? 0 : 1];

    /// <summary>Makes the next check start a new day.</summary>
    public static void ClearExperimentalChar() => PrefsStore.SetDouble(TryOutDateKey, 0);

    /// <summary>Fills the slots from the table's first line and returns its set index; null when there is no such line.</summary>
    static int? ReadTryOutSet()
    {
        int? set = null;
        var linesRead = 0;
        TextTable.ReadLines("Tables/ExperimentalCharID", line =>
        {
            if (linesRead++ > 0 || string.IsNullOrWhiteSpace(line))
            {
                return;
            }

            // Each id is stored as soon as it is read, so a short line leaves those before the gap in place.
            var row = new TableRow(line.Trim());
            set = row.Int(0);
            experimentalCharIDs[0] = row.Int(1);
            experimentalCharIDs[1] = row.Int(2);
            experimentalRavaraveIDs[0] = row.Int(3);
            experimentalRavaraveIDs[1] = row.Int(4);
        });
        return set;
    }

    static int TriedId(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var id) ? id : -1;

    static void StartTryOutSet(int set)
    {
        PrefsStore.SetInt(TryOutSetKey, set);
        PrefsStore.SetString(TriedIDsKey, "");
    }

    static void CloseTryOutGap()
    {
        if (experimentalCharIDs[0] != 0)
        {
            return;
        }

        (experimentalCharIDs[0], experimentalCharIDs[1]) = (experimentalCharIDs[1], 0);
        (experimentalRavaraveIDs[0], experimentalRavaraveIDs[1]) = (experimentalRavaraveIDs[1], 0);
    }
}
