using Plumtrack.Game;

namespace Plumtrack.Tools;

#pragma warning disable RS0030 // A command answers on the terminal that ran it.

/// <summary>The energy candies and the daily treat on the machine's own clock and zone, for a check that sets them.</summary>
public static class MachineTime
{
    [Command("machine-time DIR [hold]", "checks the energy candies and takes the daily treat, on the machine's clock and zone")]
    static int Visit(string[] arguments)
    {
        var hold = arguments is [_, "hold"];
        new TestSave(arguments[0]) { OnMachineTime = true }.Play(game =>
        {
            var db = NetModuleLocal.db;

            // A wait long over fills the candies up and begins again now; then one candy is left.
            game.StartServer(db =>
            {
                if (hold)
                {
                    (db.NumEnergyCandies, db.EnergyCandyChargingStartedTime) = (0, 0);
                }
            }).Ask(new CheckEnergyCandyReq());
            if (hold)
            {
                db.NumEnergyCandies = 1;
            }

            var due = Attendance.IsDue;
            if (due)
            {
                Attendance.Count();
            }

            db.Save();
            var local = TimeZoneInfo.ConvertTime(new DateTimeOffset(Clock.UtcNow), Clock.Zone);
            Console.WriteLine($"{db.NumEnergyCandies} candies, {(due ? "a treat" : "no treat")} at {local:yyyy-MM-dd HH:mm zzz}");
        });
        return 0;
    }
}
