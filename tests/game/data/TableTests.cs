/*
 * Checks how the CSV tables, the texts and the asset sets are read. Whole tables go through Load
 * and are then looked up with Get, TryGet or Datas; single lines go through Row, which needs no
 * file. Broken input is made in two ways: TestSave.EditContent changes a real file before a play
 * starts, and the Misread records read unchanged files wrongly. Tests that compare skill texts
 * load the tables first.
 */
using static Plumtrack.Game.SysTable;

namespace Plumtrack.Tests;

public class TableTests
{
    [Fact]
    public void Every_table_loads_once() => TestGame.Play(game =>
    {
        // Before the tables load there is nothing to look in, not an empty table.
        Assert.Throws<InvalidOperationException>(() => TryGet<CHARACTER>(1));
        Assert.Equal("", Load());
        var first = Get<CHARACTER>(1);
        Assert.Equal("", Load());
        // The same object, not just an equal row: a second Load keeps the rows, so references
        // taken earlier stay valid.
        Assert.Same(first, Get<CHARACTER>(1));
        Assert.Null(TryGet<CHARACTER>(-1));
        Assert.Contains("CHARACTER has no row -1", Assert.Throws<KeyNotFoundException>(() => Get<CHARACTER>(-1)).Message);
        // The groups together hold as many candies as the table has rows.
        Assert.Equal(Count<FORTUNECANDY>(), FORTUNECANDY.OpenGroupList.Sum(group => group.Count));
    });

    [Fact]
    public void A_broken_table_is_named_with_its_line() => TestGame.Play(game =>
    {
        // The record's class name chooses the file, so Misread.LEVEL reads the real LEVEL.csv. It
        // gives each line the id 7, and the second line is the first to clash.
        Assert.Equal("tables/LEVEL.csv, line 2: id 7 is used twice", TextTable.FailureOf(DATA<Misread.LEVEL>.Load));
        // The line read before the clash stays in the table, so a failed load is not an empty one.
        Assert.Single(Datas<Misread.LEVEL>());
        Assert.StartsWith("tables/SHOP.csv, line 1: column 2 holds", TextTable.FailureOf(DATA<Misread.SHOP>.Load));
        Assert.StartsWith("tables/BOSS.csv, line 1: column 99 is missing", TextTable.FailureOf(DATA<Misread.BOSS>.Load));
        Assert.Equal("Tables/ABSENT: the file is missing", TextTable.FailureOf(DATA<Misread.ABSENT>.Load));
    });

    [Fact]
    public void A_table_keeps_the_order_of_its_lines_and_skips_blank_ones()
    {
        using var save = new TestSave();
        save.EditContent("tables/EVENT.csv", text =>
        {
            // Reversing the lines separates file order from id order. The leading spaces, the
            // trailing tab and the extra column must not reach the values.
            var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Reverse().Select(line => $"  {line},extra\t");
            // Mixes \r, \r\n and \n as line ends, with blank lines before and after. The added
            // event 9 sets the same condition as event 3.
            return " \t\r\n" + string.Join("\r", lines) + "\r\n9,Level ten again,1,3,0,10,2020-01-01,2099-12-31,1,0,1\n\n";
        });
        save.Play(game =>
        {
            Assert.Equal("", Load());
            Assert.Equal([4, 3, 2, 1, 9], Datas<EVENT>().Keys);
            // Events 3 and 9 both wait for level 10; the search returns 3 because its line comes
            // first.
            Assert.Equal(("2099-12-31", 3), (Get<EVENT>(3).end_date, EVENT.FindEvent(EVENT.CONDITIONTYPE.USER_LV, 10)?.ID));
        });

        using var twice = new TestSave();
        // Doubling the text repeats the ids. Load must then report a failure and leave loaded
        // false.
        twice.EditContent("tables/LEVEL.csv", text => text + text);
        twice.Play(game =>
        {
            Assert.NotEqual("", Load());
            Assert.False(loaded);
        });
    }

    [Fact]
    public void Columns_are_converted_as_they_are_read() => TestGame.Play(game =>
    {
        var upgrade = Row<AVILITY>("3,20,10,1.5,2,1,2,3,4,ignored");
        // The first two columns are percentages, so 20 becomes 0.2 and 10 becomes 0.1, while 1.5
        // and 2 are taken as they stand. Near allows for float rounding.
        Assert.Equal([0.2f, 0.1f, 1.5f, 2], [upgrade.PointUp, upgrade.XpUp, upgrade.FeverTimeUp, upgrade.CandyPowerUp], Near);

        var pack = Row<SHOP>("1,2.500 coins,ICON,7,x,1,0,0,0,0,0,0.99,0");
        // The dot in the name "2.500 coins" is turned into a comma and the icon name is lowered.
        Assert.Equal(("2,500 coins", "icon", SHOP.SHOP_TYPE.GEM), (pack.Name, pack.IconName, pack.ShopType));

        // A class of "1" is read as b, while "r" below is kept.
        Assert.Equal("b", Row<PARTNER>("1,n,m,i,1,1,0,0,0,0,0").PartnerClass);
        Assert.Equal("r", Row<PARTNER>("1,n,m,i,r,1,0,0,0,0,0").PartnerClass);
        Assert.Equal(-1, Row<BOOSTER>("6,n,i,0,any,1100,0").Value);
        // The word any is accepted for booster 6, where it becomes -1, but not for booster 5.
        Assert.Throws<FormatException>(() => Row<BOOSTER>("5,n,i,0,any,1100,0"));
        Assert.Throws<FormatException>(() => Row<LEVEL>("1,100,1.5,0,0"));
        Assert.Throws<FormatException>(() => Row<FORTUNECANDY>("1,n,1,100,0,0,0,2"));
    });

    [Theory]
    [InlineData(1, "%", 0.15f, 15)]
    [InlineData(1, "n", 15f, 15)]
    [InlineData(13, "%", 0.15f, 2)]
    public void A_skill_describes_its_value_or_its_level(int id, string type, float value, int shown) => TestGame.Play(game =>
    {
        Load();
        // Borrows the text id of a real skill, whose text has a placeholder for the number.
        var textId = Get<CHARACTERSKILL>(1).TextId;
        // The columns after the type hold a value per level, so level 2 takes 15. With % the value
        // is 0.15 but the text shows 15; skill 13 shows the level, 2, instead.
        var skill = Row<CHARACTERSKILL>($"{id},n,{type},1,15,3,4,5,6,7,8,9,10,0,1,2,3,4,5,6,7,8,9,{textId},0");
        Assert.Equal(value, skill.GetValue(2), 1e-6f);
        Assert.Equal(string.Format(StringTable.Get(textId)!, shown), skill.GetText(2));
    });

    // Text 424 has two placeholders where a skill fills one; no text has the other id.
    [Theory]
    [InlineData(424)]
    [InlineData(999_999)]
    public void A_character_skill_logs_an_unusable_text_and_gives_it_raw_or_none(int textId) => TestGame.Play(game =>
    {
        Load();
        var skill = Row<CHARACTERSKILL>($"1,n,%,1,15,3,4,5,6,7,8,9,10,0,1,2,3,4,5,6,7,8,9,{textId},0");
        // The error is announced before GetText causes it. Text 424 then comes back unformatted,
        // and the unknown id gives null.
        game.ExpectError($"Illegal format string\nTextId={textId}");
        Assert.Equal(StringTable.Get(textId), skill.GetText(2));
        var partnerSkill = Row<PARTNERSKILL>($"1,n,%,1,15,3,4,5,6,7,8,9,10,0,1,2,3,4,5,6,7,8,9,{textId},0");
        // A partner skill does not fall back in this way: the same two ids end in an exception.
        Assert.Throws<FormatException>(() => partnerSkill.GetText(2));
    });

    [Fact]
    public void Texts_and_tips_load_on_first_use_and_follow_the_language() => TestGame.Play(game =>
    {
        var english = StringTable.Get(408);
        var tip = TipTexts.GetText(0);
        Assert.Null(StringTable.Get(-1));
        Assert.DoesNotContain(TipTexts.texts, item => item.textEng.Contains("/n"));

        StringTable.Language = StringTable.TYPE.CN;
        // For this text CN gives the English wording, while Jap has its own. Tips differ again:
        // under Jap they use textKr.
        Assert.Equal(english, StringTable.Get(408));
        StringTable.SetType(StringTable.TYPE.Jap);
        Assert.NotEqual(english, StringTable.Get(408));
        Assert.Equal([TipTexts.texts[0].textEng, TipTexts.texts[0].textKr], [tip, TipTexts.GetText(0)]);
    });

    [Theory]
    [InlineData(1, true, "레벨 5달성")]
    [InlineData(2, false, "")]
    [InlineData(6, false, "")]
    [InlineData(7, true, "캐릭터 2개 보유")]
    [InlineData(100, true, "")]
    [InlineData(150, false, "")]
    public void OpenCondition_is_true_while_locked(int condition, bool locked, string text) => TestGame.Play(game =>
    {
        // The best score equals Open_Point exactly, which is enough to open the row. An unmet
        // level or character count comes back as a Korean text naming the target; condition 100 is
        // locked without a text.
        game.StartServer(db => db.Highscore = 900);
        Account.Instance.MyInfo.HighSavedTailers = 5;
        var row = new CHARACTER { Open_Level = 5, Open_Point = 900, Open_Tailer = 5000, Open_Character = 2 };
        row.Open_Condition = condition;
        Assert.Equal((locked, text), (row.OpenCondition(out var missing), missing));
    });

    [Fact]
    public void An_asset_set_is_searched_by_path()
    {
        var button = new TextAsset("Button.txt", "");
        var ui = new DownloadableAssetSet("ui") { assets = [null, button] };
        var set = new DownloadableAssetSet("patch") { assets = [ui] };
        // The path matches without regard to case or to the .txt ending, and the empty entry in
        // the set is passed over. A closing slash, as in "ui/", names the set itself.
        Assert.Same(button, set.Get<TextAsset>("UI/button"));
        Assert.Same(ui, set.Get("ui/"));

        set.assets = [new TextAsset("ui.txt", ""), ui];
        // The search follows the first asset that matches a step. Here that is the text ui.txt,
        // which has nothing inside, and the set of the same name behind it is not tried.
        Assert.Null(set.Get("ui/button"));
    }

    static bool Near(float a, float b) => Math.Abs(a - b) < 1e-6f;

    /// <summary>
    /// Reads one line into a record of its own without adding it to the loaded table, so a test can
    /// use an id that already exists.
    /// </summary>
    static T Row<T>(string line) where T : TABLE, new()
    {
        var record = new T();
        record.Load(line);
        return record;
    }

    /// <summary>Records that read the real tables wrongly, and so find them broken.</summary>
    static class Misread
    {
        public sealed class LEVEL : TABLE
        {
            protected override void Read(TableRow row) => ID = 7;
        }

        public sealed class SHOP : TABLE
        {
            protected override void Read(TableRow row) => row.Int(2);
        }

        public sealed class BOSS : TABLE
        {
            protected override void Read(TableRow row) => row.Text(99);
        }

        public sealed class ABSENT : TABLE
        {
            /// <summary>
            /// Nothing is read because the load fails on the missing file before it has a line.
            /// </summary>
            protected override void Read(TableRow row) { }
        }
    }
}
