/*
 * Checks the game's tables against one another, against the assets they name and against ids and
 * limits held in code. The one test loads the tables in a test game, then hands a single
 * ContentAudit to each function in Checks. The audit reads a table when it is first asked for and
 * keeps it. A failed Expect or Refers only adds to Faults, so one run can report many, but a
 * missing cell or a malformed number throws and ends the run.
 */
using System.Text.Json;

namespace Plumtrack.Tests;

/// <summary>Follows every reference in the tables. Column numbers are those of docs/tables.md.</summary>
public sealed class ContentReferenceTests
{
    const int GaugeCapacity = 320;
    const int HeartSlots = 5;

    /// <summary>
    /// The end of a range is excluded, so these are the ten columns 13 to 22.
    /// </summary>
    static readonly Range SkillPrices = 13..23;

    static readonly string[] RunnerAnimations =
    [
        "STAY", "RUN", "JUMP", "JUMP-2", "FALL", "JUMP-2-FALL", "LANDING", "DAMAGE", "RAIL-BOARDING", "RAIL-FALL",
        "RAIL-MOVEMENT", "SWIM", "FEVER", "GAME OVER",
    ];

    // A new kind of reference is one line in one of these, or one more of them.
    static readonly Action<ContentAudit>[] Checks =
        [IdsNamedInCode, Texts, Characters, Partners, Boosters, Track, Shops, Draws, Rewards, Tasks, Nicknames];

    [Fact]
    public void Every_reference_leads_somewhere() => TestGame.Play(_ =>
    {
        Assert.Equal("", SysTable.Load() + StringTable.Load());
        var content = new ContentAudit();
        Array.ForEach(Checks, check => check(content));
        // Several rows can lead to the same bad text and note the same fault, so repeats are
        // dropped.
        Assert.True(content.Faults.Count == 0, string.Join('\n', content.Faults.Distinct()));
    });

    static void IdsNamedInCode(ContentAudit content)
    {
        content.RequireIds("LEVEL", Enumerable.Range(1, 70));
        content.RequireIds("AVILITY", Enumerable.Range(1, 30));
        // Ids must run from 1 without gaps, to 20 at least. With 25 rows, 1 to 25 are required, so
        // a repeated id shows up as a missing one.
        content.RequireIds("CHARACTER", Enumerable.Range(1, Math.Max(20, content["CHARACTER"].Count)));
        content.RequireIds("PARTNER", 1, 5, 7, 9, 10, 18, 21, 22, 23);
        content.RequireIds("BOOSTER", Enumerable.Range(1, 7));
        content.RequireIds("RANDOMBOOSTER", Enumerable.Range(1, Math.Max(11, content["RANDOMBOOSTER"].Count)));
        content.RequireIds("ESCAPEBONUS", Enumerable.Range(1, 21));
        // The second number is a count, so Range(21, 31) covers ids 21 to 51.
        content.RequireIds("ITEM", [.. Enumerable.Range(1, 6), .. Enumerable.Range(21, 31), 55, 59, 60]);
        content.RequireIds("PayData", 2, 3, 4, 17);
    }

    static void Texts(ContentAudit content)
    {
        // A list's position is the number of arguments its texts take: none, then {0}, then {0}
        // and {1}.
        int[][] byArgumentCount =
        [
            [95, 348, 349, 350, 351, 352, 353, 354, 355, 406, 408, 409, 410, 411, 433, 463, 748, 813, 814, 815, 1161, 1166, 1167],
            [162, 163, 164, 165, 342, 343, 344, 345, 346, 347, 423],
            [424, 425, 426, 428, 429, 430, 431],
        ];
        foreach (var (arguments, ids) in byArgumentCount.Index())
        {
            // This notes a missing id, which the lookup below then skips instead of failing on
            // null.
            content.RequireIds("STRING", ids);
            Array.ForEach(ids, id => content.Find("STRING", id)?.ExpectArguments(arguments));
        }

        // The pattern wants exactly three cells after the first, so an extra cell is a fault too.
        content["Tips"].ForEach(tip => tip.Expect(tip[1..] is [not "", not "", not ""], "a tip needs three languages"));
    }

    static void Characters(ContentAudit content)
    {
        // Taken from the last row, so the rows must stay in rising order. If it were 70, column 4
        // of a character could be 250 at most.
        var topUpgrade = content["AVILITY"][^1].Int(4);
        var sounds = PTSoundBank.Load(PTSoundBank.Path)!;
        foreach (var row in content["CHARACTER"])
        {
            row.NamesTemplate(2, "Models/Characters/");
            row.NamesRig(2, CharacterLooks.RigFolder, RunnerAnimations);
            row.NamesSprite(3);
            row.Expect(sounds.clips.Exists(clip => clip.name == $"ch{row.Id:00}_gjump"), "there is no jump sound");
            row.RefersToText(17);
            row.RefersToText(25);
            Skill(row, 7, "CHARACTERSKILL");
            row.Expect(row.Int(4) + topUpgrade <= GaugeCapacity && row.Int(5) <= HeartSlots, "this does not fit the gauges");
            // Column 10 picks the price to check: 1 needs a positive column 8, 2 a positive column
            // 9, and 100 needs none. Other values are faults, except for character 1, which is
            // exempt.
            row.Expect(row.Id == 1 || row.Int(10) switch { 1 => row.Int(8) > 0, 2 => row.Int(9) > 0, var other => other == 100 },
                "there is no price in the currency it is sold for");
            row.Expect(row.Id is not (11 or 14) || row.Int(7) is > 12 and not 20, "this skill has no value when running unowned");
        }

        var tryOuts = content["ExperimentalCharID"][0];
        tryOuts.Refers(1, "CHARACTER");
        tryOuts.Refers(2, "CHARACTER");
        tryOuts.Refers(3, "PARTNER");
        tryOuts.Refers(4, "PARTNER");
    }

    static void Partners(ContentAudit content)
    {
        foreach (var row in content["PARTNER"])
        {
            row.NamesTemplate(2, "Models/Ravaraves/");
            row.NamesRig(2, PartnerLooks.RigFolder, "RUN", "upward", "Skill", "In position");
            row.NamesSprite(3);
            row.RefersToText(8);
            row.RefersToText(9);
            row.Refers(0, "FULLLEVEL");
            Skill(row, 5, "PARTNERSKILL");
        }
    }

    /// <summary>
    /// Compares the skill row named in the owner's column with the one that has the owner's own id.
    /// Character 5 with 9 in column 7 needs rows 9 and 5 to hold the same prices, compared as text.
    /// If either row is missing, Refers has noted it and the rest is skipped.
    /// </summary>
    static void Skill(ContentRow owner, int column, string table)
    {
        if (owner.Refers(column, table) is { } shown && owner.Refers(0, table) is { } charged)
        {
            shown.RefersToText(23, arguments: 1);
            shown.RefersToText(24);
            owner.Expect(shown[SkillPrices].SequenceEqual(charged[SkillPrices]),
                $"levels are shown at the prices of {table} {shown.Id} but charged at those of {charged.Id}");
        }
    }

    static void Boosters(ContentAudit content)
    {
        foreach (var row in content["BOOSTER"])
        {
            row.NamesSprite(2);
            row.RefersToText(6);
        }

        foreach (var row in content["RANDOMBOOSTER"])
        {
            // Column 2 decides what else counts: 1 and 2 each accept certain values of column 3,
            // while 3 ignores that column and accepts only rows 9, 10 and 11.
            var works = (row.Int(2), row.Int(3), row.Id) is (1, 10 or 11 or 12 or 19 or 20, _) or (2, 13 or 16 or 18, _)
                or (3, _, 9 or 10 or 11);
            row.Expect(works && row.Int(4) is >= 1 and <= 10, "no rule applies this booster");
        }
    }

    static void Track(ContentAudit content)
    {
        var resources = content["ResourceDB"].Select(row => row[2]).ToHashSet();
        string[] pooled = ["ResourceDB", "ITEM", "HURDLE", "BOSS", "TAILER", "OBJ"];
        foreach (var row in pooled.SelectMany(table => content[table]))
        {
            row.NamesTemplate(2, Poolables.Folder);
        }

        foreach (var row in content["ITEM"])
        {
            row.Expect(resources.Contains(row[2]), $"ResourceDB has no row for \"{row[2]}\"");
            // Such an item upgrades to the next id, so item 21 would need an item 22, and a run of
            // them must end in another type.
            var upgrades = row.Int(3) == (int)SysTable.ITEM.TYPE.POINT;
            row.Expect(!upgrades || content.Find("ITEM", row.Id + 1) is not null, "there is no next item to upgrade to");
        }

        PTShapeSet.Init();
        foreach (var row in content["HURDLE"])
        {
            row.NamesRig(2, "hurdles/");
            row.Expect(resources.Contains(row[2]), $"ResourceDB has no row for \"{row[2]}\"");
            row.Expect(row[4..6].All(PTShapeSet.Contains), "there is no such coin or candy shape");
            // These are two single columns, not a range; column 7 is not followed.
            Items(row, 6, 8);
        }

        content["BOSS"].ForEach(row => Items(row, Enumerable.Range(5, 10)));
        // Columns 3 to 7, where zero or less means no item and is passed over.
        content["ESCAPEBONUS"].ForEach(row => Items(row, Enumerable.Range(3, 5).Where(column => row.Int(column) > 0)));
        content["BOSS"].ForEach(row => row.NamesRig(2, "track/", "Fly-in", "Damage"));
        content["TAILER"].ForEach(row => row.NamesRig(2, "track/", "RUN"));
        foreach (var cage in content["OBJ"])
        {
            cage.NamesRig(2, "track/");
            // Column 5 counts the names that start at column 6, so 3 means columns 6, 7 and 8.
            foreach (var follower in cage[6..(6 + cage.Int(5))])
            {
                cage.Expect(content["TAILER"].Exists(row => row[2] == follower), $"TAILER has no row for \"{follower}\"");
            }
        }

        static void Items(ContentRow row, params IEnumerable<int> columns) =>
            columns.ToList().ForEach(column => row.Refers(column, "ITEM"));
    }

    static void Shops(ContentAudit content)
    {
        content["SHOP"].ForEach(row => row.NamesSprite(2));
        foreach (var row in content["DATACASH"])
        {
            row.NamesSprite(2);
            row.RefersToText(9);
            // Ids differ between the tables, so the pairs are spelled out. Another id looks up row
            // 0; if there is none, null never equals the cell and the row is faulted.
            var product = content.Find("PayData", row.Id switch { 1 => 2, 2 => 4, 3 => 3, _ => 0 });
            row.Expect(product?[6] == row[5], "the gems shown are not the gems granted");
        }
    }

    static void Draws(ContentAudit content)
    {
        string[] classesOfDraw = ["cb", "ba", "as", "sr"];
        content["CANDYBALL"].ForEach(row => row.Refers(4, "PARTNER"));

        // The lobby refuses a draw by class and the server redraws by row, so the two must agree.
        foreach (var partner in content["PARTNER"])
        {
            // Draw numbers start at 1, at index 0 of classesOfDraw. A partner of class b must give
            // exactly 1, 2; a repeated row would give 1, 1, 2 and fail.
            var draws = content["CANDYBALL"].Where(row => row.Int(4) == partner.Id).Select(row => row.Int(1)).Order();
            var expected = Enumerable.Range(1, classesOfDraw.Length).Where(draw => classesOfDraw[draw - 1].Contains(partner[4]));
            partner.Expect(draws.SequenceEqual(expected), "CANDYBALL should hold it once in each draw of its class");
        }

        // With fewer, the search for decoys never ends.
        foreach (var group in content["FORTUNECANDY"].GroupBy(row => row.Int(7)))
        {
            // A group has no line of its own, so the fault is reported at its first row.
            group.First().Expect(group.Count() >= (group.Key == 1 ? 3 : 2), "its decoy group is too small");
        }
    }

    static void Rewards(ContentAudit content)
    {
        (string Table, int Kind)[] rewards = [("FORTUNECANDY", 2), ("INVITEREWARD", 2), ("ATTENDANCEEVENT", 2), ("EVENT", 8)];
        // Kind is a column, and the prize's id is in the next one: column 3 for FORTUNECANDY, 9
        // for EVENT. Kinds other than 2, 3 and 4 are not followed.
        foreach (var (table, kind) in rewards)
        {
            foreach (var row in content[table])
            {
                if (row.Int(kind) switch { 2 => "BOOSTER", 3 => "CHARACTER", 4 => "PARTNER", _ => null } is { } prizes)
                {
                    row.Refers(kind + 1, prizes);
                }
            }
        }
    }

    static void Tasks(ContentAudit content)
    {
        // One task a line, after the opening bracket.
        var lines = content["maintask"][1..^1];
        var tasks = JsonElement.Parse(Resources.Text("Tables/maintask")!).EnumerateArray().ToList();
        foreach (var (position, task) in tasks.Index())
        {
            var nextPosition = task.GetProperty("nextid").GetInt32();
            // A position outside the array gives an element of kind Undefined, so continues turns
            // false before a property is read.
            var next = tasks.ElementAtOrDefault(nextPosition);
            var continues = next.ValueKind == JsonValueKind.Object
                && next.GetProperty("taskType").GetString() == task.GetProperty("taskType").GetString()
                && next.GetProperty("count").GetInt32() > task.GetProperty("count").GetInt32();
            // A task that points to itself ends its chain. Otherwise the count must rise, which
            // keeps a chain from running in a circle.
            lines[position].Expect(nextPosition == position || continues, "the next task is not a higher goal of the same kind");
        }
    }

    static void Nicknames(ContentAudit content)
    {
        foreach (var row in content["firstName"].Concat(content["lastName"]))
        {
            row.Expect(!Helper.checkName(row[0]), "this holds a banned word");
        }
    }
}
