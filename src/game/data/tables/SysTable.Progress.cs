namespace Plumtrack.Game;

public static partial class SysTable
{
    /// <summary>A player level: the experience needed to pass it and the rewards for reaching it.</summary>
    public sealed class LEVEL : TABLE
    {
        public int LV = 1;
        public int XP;
        public float Lvbonus;
        public int Lvreward_gem;
        public int Lvreward_coin;

        protected override void Read(TableRow row)
        {
            LV = ID;
            XP = row.Int(1);
            Lvbonus = row.Int(2);
            Lvreward_gem = row.Int(3);
            Lvreward_coin = row.Int(4);
        }
    }

    /// <summary>One level of the four upgrade tracks, with the price of reaching it on each.</summary>
    public sealed class AVILITY : TABLE
    {
        /// <summary>The last level of every track; a purchase to the top goes straight here.</summary>
        public const int TopLevel = 30;

        public int LV;
        public float PointUp = 1;
        public float XpUp = 1;
        public float FeverTimeUp = 1;
        public float CandyPowerUp = 1;
        public int PointUpCost;
        public int XpUpCost;
        public int FeverTimeUpCost;
        public int CandyPowerUpCost;

        protected override void Read(TableRow row)
        {
            LV = ID;
            PointUp = row.Percent(1);
            XpUp = row.Percent(2);
            FeverTimeUp = row.Float(3);
            CandyPowerUp = row.Float(4);
            PointUpCost = row.Int(5);
            XpUpCost = row.Int(6);
            FeverTimeUpCost = row.Int(7);
            CandyPowerUpCost = row.Int(8);
        }

        /// <summary>The price of reaching this level on a track: 0 candy points, 1 experience, 2 candy power, else fever.</summary>
        public int Cost(int abilityType) => abilityType switch
        {
            0 => PointUpCost,
            1 => XpUpCost,
            2 => CandyPowerUpCost,
            _ => FeverTimeUpCost,
        };
    }

    /// <summary>A booster sold before a run. Its id is its <see cref="TYPE"/>.</summary>
    public sealed class BOOSTER : TABLE
    {
        public enum TYPE
        {
            EXPx2 = 1,
            ZETGLIDER,
            WALKTAG,
            ITEMTIME,
            LIFEPLUS,
            RANDOM,
            CANDYPOWERPLUS,
            MAX,
        }

        /// <summary>The kinds that the player keeps a visible stock of.</summary>
        public static readonly IReadOnlyList<TYPE> Stocked =
            [TYPE.EXPx2, TYPE.ZETGLIDER, TYPE.WALKTAG, TYPE.LIFEPLUS, TYPE.CANDYPOWERPLUS];

        /// <summary>What the random booster costs, and the half that a new pick costs while one is held.</summary>
        public static int RandomPrice(bool held) => held ? 550 : 1100;

        public string Name = "";
        public string IconName = "";
        public int BoosterEffect = -1;
        public int Value = -1;
        public int Cost;
        public int StringTableId;

        protected override void Read(TableRow row)
        {
            Name = row.Text(1);
            IconName = row.Text(2);
            BoosterEffect = row.Int(3);
            Value = ID == (int)TYPE.RANDOM ? -1 : row.Int(4);
            Cost = row.Int(5);
            StringTableId = row.Int(6);
        }
    }

    /// <summary>An outcome of the random booster: a skill lent for one run.</summary>
    public sealed class RANDOMBOOSTER : TABLE
    {
        public string Name = "";

        /// <summary>1 lends a character skill, 2 a partner skill, anything else no skill.</summary>
        public int SourceFile;

        public CHARACTERSKILL? CharacterSkill;
        public PARTNERSKILL? PartnerSkill;
        public int SkillID;
        public int SkillLv;

        /// <summary>Any row but the last.</summary>
        public static RANDOMBOOSTER GetRandom() => Get<RANDOMBOOSTER>(Rng.Range(1, Count<RANDOMBOOSTER>()));

        protected override void Read(TableRow row)
        {
            Name = row.Text(1);
            SourceFile = row.Int(2);
            SkillID = row.Int(3);
            CharacterSkill = SourceFile == 1 ? Get<CHARACTERSKILL>(SkillID) : null;
            PartnerSkill = SourceFile == 2 ? Get<PARTNERSKILL>(SkillID) : null;
            SkillLv = row.Int(4);
        }
    }

    /// <summary>The gem price of raising the partner with this id straight to its top level.</summary>
    public sealed class FULLLEVEL : TABLE
    {
        public string Name = "";
        public int type;
        public int CPid;
        public int Cry;

        protected override void Read(TableRow row)
        {
            Name = row.Text(1);
            type = row.Int(2);
            CPid = row.Int(3);
            Cry = row.Int(4);
        }
    }
}
