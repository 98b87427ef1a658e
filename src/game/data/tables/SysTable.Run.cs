/*
 * Describes what a player meets during a run: pickups, followers, hurdles, bosses, cages and
 * gates, and the bonus for followers delivered. The records are plain data, filled once by Read
 * from numbered columns and then fetched through SysTable by id. Where a line holds a list,
 * TableRow.Many reads a run of neighbouring columns, given the first column and how many there
 * are, and the next field continues after that run. References to other tables are left as ids or
 * text and are not checked while loading.
 */
namespace Plumtrack.Game;

public static partial class SysTable
{
    /// <summary>A pickup and what it gives.</summary>
    public sealed class ITEM : TABLE
    {
        /// <summary>
        /// The table stores these by number, counted from 0, so 3 is POINT and 10 is SKILLITEM. New
        /// members belong at the end, or existing rows change their meaning.
        /// </summary>
        public enum TYPE
        {
            NONE,
            ACTION,
            ATTACK,
            POINT,
            MEGAPOINT,
            SUPERPOINT,
            COIN,
            FEVER,
            CANDYPOWER,
            BIGCOIN,
            SKILLITEM,
        }

        public string Name = "";
        public string PrefabName = "";
        public TYPE Type;
        public float Activitytime;
        public float UnbeatablyTime;
        public int LifeCount;
        public int Damage;
        public int Point;
        public int Coin;
        public int FeverCount;
        public int CandyPowerCount;

        protected override void Read(TableRow row)
        {
            Name = row.Text(1);
            PrefabName = row.Text(2);
            Type = (TYPE)row.Int(3);
            Activitytime = row.Float(4);
            UnbeatablyTime = row.Float(5);
            LifeCount = row.Int(6);
            Damage = row.Int(7);
            Point = row.Int(8);
            Coin = row.Int(9);
            FeverCount = row.Int(10);
            CandyPowerCount = row.Int(11);
        }
    }

    /// <summary>A kind of follower. <see cref="EPoint"/> and <see cref="FeverPoint"/> are paid at the gate.</summary>
    public sealed class TAILER : TABLE
    {
        public string Name = "";
        public int Skill;
        public int SkillValue;
        public float UnbeatablyTime;
        public int EPoint;
        public int Point;
        public int FeverPoint;

        protected override void Read(TableRow row)
        {
            Name = row.Text(1);
            // Column 2 is passed over, so from here on the column numbers run one ahead of the
            // order of the fields.
            Skill = row.Int(3);
            SkillValue = row.Int(4);
            UnbeatablyTime = row.Float(5);
            EPoint = row.Int(6);
            Point = row.Int(7);
            FeverPoint = row.Int(8);
        }
    }

    /// <summary>A kind of hurdle: the harm it does and the shapes and drops it can be turned into.</summary>
    public sealed class HURDLE : TABLE
    {
        public string Name = "";
        public string ModelName = "";
        public int PointBroken;
        public string HurdleChangeCoin = "";
        public string HurdleChangeCandy = "";
        public int hurdle_dropcoinid;
        public int hurdle_dropcoin;
        public int hurdle_dropcandyid;
        public int hurdle_dropcandy;
        public int candytime_damage;

        protected override void Read(TableRow row)
        {
            Name = row.Text(1);
            ModelName = row.Text(2);
            PointBroken = row.Int(3);
            // DATA<T> trims the line as a whole, which reaches just its two ends. These two
            // columns lie in the middle, so the spaces around them are removed here.
            HurdleChangeCoin = row.Text(4).Trim();
            HurdleChangeCandy = row.Text(5).Trim();
            hurdle_dropcoinid = row.Int(6);
            hurdle_dropcoin = row.Int(7);
            hurdle_dropcandyid = row.Int(8);
            hurdle_dropcandy = row.Int(9);
            candytime_damage = row.Int(10);
        }
    }

    /// <summary>A boss and the items it may drop.</summary>
    public sealed class BOSS : TABLE
    {
        public string Name = "";
        public string ModelName = "";
        public int Hp;
        public int Point;
        /// <summary>
        /// Ids as they stand in the table; none is looked up here, so a wrong one shows up when it
        /// is used and not at load.
        /// </summary>
        public int[] DropItems = [];
        public float[] ItemRatios = [];

        /// <summary>Has no column, so always 0.</summary>
        public int TextId;

        public int ActionType;

        protected override void Read(TableRow row)
        {
            Name = row.Text(1);
            ModelName = row.Text(2);
            Hp = row.Int(3);
            Point = row.Int(4);
            // Two runs of ten columns follow each other: the items take 5 to 14 and the ratios 15
            // to 24, which is why the next field is at 25. Changing the length of one run moves
            // everything behind it.
            DropItems = TableRow.Many(row.Int, 5, 10);
            ItemRatios = TableRow.Many(row.Float, 15, 10);
            ActionType = row.Int(25);
        }
    }

    /// <summary>A cage, with the followers it may hold, or a goal gate.</summary>
    public sealed class OBJ : TABLE
    {
        /// <summary>
        /// Numbered from 1 to match the table: 1 is a cage and 2 a gate. A 0 in the column would
        /// overwrite the CAGE default with a value that has no name.
        /// </summary>
        public enum TYPE
        {
            CAGE = 1,
            GATE,
        }

        public string Name = "";
        public string ModelName = "";
        public TYPE Type = TYPE.CAGE;
        public int Open_Tailcount;
        public int Set_Tailcount;
        /// <summary>
        /// Kept as text, unlike the numeric ids in BOSS.DropItems, so a user must convert an entry
        /// before fetching a row with it.
        /// </summary>
        public string[] TailIDs = [];
        public int Point_cagebroken;

        protected override void Read(TableRow row)
        {
            Name = row.Text(1);
            ModelName = row.Text(2);
            Type = (TYPE)row.Int(3);
            Open_Tailcount = row.Int(4);
            Set_Tailcount = row.Int(5);
            // Twelve columns, 6 to 17, so the points for a broken cage come from column 18.
            TailIDs = TableRow.Many(row.Text, 6, 12);
            Point_cagebroken = row.Int(18);
        }
    }

    /// <summary>The bonus for delivering as many followers as its id to one gate.</summary>
    public sealed class ESCAPEBONUS : TABLE
    {
        public int EscCount;
        public int EffColor;
        public int[] BonusItems = [];
        public int BonusBigCoin;
        public int BonusUltraCoin;

        protected override void Read(TableRow row)
        {
            // Read from a column of its own and not copied from ID, as LEVEL does with its level.
            // Get looks rows up by ID, so the two agree just as far as the table keeps them equal.
            EscCount = row.Int(1);
            EffColor = row.Int(2);
            // Five columns, 3 to 7, with the two coin bonuses right behind at 8 and 9.
            BonusItems = TableRow.Many(row.Int, 3, 5);
            BonusBigCoin = row.Int(8);
            BonusUltraCoin = row.Int(9);
        }
    }
}
