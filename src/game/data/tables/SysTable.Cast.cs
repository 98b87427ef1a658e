/*
 * Turns the lines of the character and partner tables into records that can also fill their own
 * ability labels and, for a character, tell whether it is still locked. DATA<T>.Load creates a
 * record per line, TABLE.Load takes the id from column 0, and Read then fills the fields by column
 * number. Skills and texts are held as ids and looked up when they are shown. The lock test
 * compares the record with the current Account, so its answer moves with the player's progress
 * while the record stays as loaded.
 */
namespace Plumtrack.Game;

public static partial class SysTable
{
    /// <summary>A playable character.</summary>
    public sealed class CHARACTER : TABLE
    {
        public string Name = "";
        public string ModelName = "";
        public string IconName = "";
        public int CandypowerCount;
        public int LifeCount;
        public int TailCount;
        public int CharacterSkill;
        public int CoinCost;
        public int CashCost;
        /// <summary>
        /// Picks the arm of OpenCondition, and with it the one threshold below that counts for this
        /// character. With 1, for example, Open_Level decides and the values in Open_Point or
        /// Open_Partner have no effect.
        /// </summary>
        public int Open_Condition;
        public int Open_Level;
        public int Open_Point;
        public int Open_Partner;
        public int Open_CPointLv;
        public int Open_Friend;
        public int Open_Tailer;
        public int TextId;
        public float Protect_Size;
        public int ShopPosition;
        public float AnimationSpeed;
        public int MaxLvReward;
        public int Open_Character;
        public int Open_Charactermaxlv;
        public int Open_Partnermaxlv;
        public int SkillTextId;
        public string CharacterClass = "";

        /// <summary>The factor on the score of every plain candy.</summary>
        public float class_addpoint;

        /// <summary>0 hides the character from the shop.</summary>
        public int IsOpen;

        public int Is_addpoint;
        /// <summary>
        /// Kept as the raw text of its column; nothing is parsed or checked while the table loads.
        /// </summary>
        public string Bonus_points = "";

        /// <summary>Fills four labels: candy power, lives, followers and the skill in brief.</summary>
        public void SetAbilityLebels(Label[] labels, int lv)
        {
            labels[0].Text = Numbers.Grouped(CandypowerCount);
            labels[1].Text = Numbers.Grouped(LifeCount);
            labels[2].Text = Numbers.Grouped(TailCount);
            // Get throws when the skill id has no row, and by then the first three labels are
            // already set. A skill whose brief text is missing just leaves this label empty.
            labels[3].Text = StringTable.Get(Get<CHARACTERSKILL>(CharacterSkill).TextId2) ?? "";
        }

        /// <summary>True while the character is still locked; <paramref name="text"/> then says what is missing.</summary>
        public bool OpenCondition(out string text)
        {
            // The chosen arm yields both the test and its message. Condition 6 scales the
            // account's figure by 1000 before comparing, so an Open_Tailer of 5000 stays locked at
            // 4 and opens at 5. Conditions 100 and 999 are locked whatever the account holds,
            // while 5 and any other unlisted number count as open.
            var account = Account.Instance;
            (var locked, var missing) = Open_Condition switch
            {
                1 => (account.Level < Open_Level, $"레벨 {Open_Level}달성"),
                2 => (account.HighScore < Open_Point, $"점수 {Open_Point}달성"),
                3 => (account.MyPartners.Count < Open_Partner, $"캔디몬 {Open_Partner}마리 보유"),
                4 => (account.PointUpLv < Open_CPointLv, $"캔디점수 레벨 {Open_CPointLv}달성"),
                6 => (account.MyInfo.HighSavedTailers * 1000 < Open_Tailer, $"탈출테일러점수 {Open_Tailer}점"),
                7 => (account.GetCharacterCount() < Open_Character, $"캐릭터 {Open_Character}개 보유"),
                8 => (account.GetMaxLevelCharacterCount() < Open_Charactermaxlv, $"만랩캐릭터 {Open_Charactermaxlv}개 보유"),
                9 => (account.GetMaxLevelPartnerCount() < Open_Partnermaxlv, $"만랩캔디몬 {Open_Partnermaxlv}개 보유"),
                100 => (true, ""),
                999 => (true, "한정 판매!!"),
                _ => (false, ""),
            };
            // The arm builds its message even when the condition is met, so it is dropped here for
            // an open character. The reverse does not hold: condition 100 is locked with an empty
            // text, so callers must go by the returned bool.
            text = locked ? missing : "";
            return locked;
        }

        /// <summary>
        /// The numbers are positions in the table line, with the id at 0. A column inserted in the
        /// middle of the asset shifts all later ones, so both must change together.
        /// </summary>
        protected override void Read(TableRow row)
        {
            Name = row.Text(1);
            ModelName = row.Text(2);
            IconName = row.Text(3);
            CandypowerCount = row.Int(4);
            LifeCount = row.Int(5);
            TailCount = row.Int(6);
            // Stays an id because CHARACTER loads before CHARACTERSKILL. At this point the skill
            // table has been created but is empty, so a Get here would throw.
            CharacterSkill = row.Int(7);
            CoinCost = row.Int(8);
            CashCost = row.Int(9);
            Open_Condition = row.Int(10);
            Open_Level = row.Int(11);
            Open_Point = row.Int(12);
            Open_Partner = row.Int(13);
            Open_CPointLv = row.Int(14);
            Open_Friend = row.Int(15);
            Open_Tailer = row.Int(16);
            TextId = row.Int(17);
            Protect_Size = row.Float(18);
            ShopPosition = row.Int(19);
            AnimationSpeed = row.Float(20);
            MaxLvReward = row.Int(21);
            Open_Character = row.Int(22);
            Open_Charactermaxlv = row.Int(23);
            Open_Partnermaxlv = row.Int(24);
            SkillTextId = row.Int(25);
            // A digit is an index into these letters, counted from 1: "4" becomes "s" and "5"
            // becomes "r". Text that is not a single digit from 1 to 5 passes through unchanged.
            CharacterClass = GradeLetter(row.Text(26), "abcsr");
            class_addpoint = row.Float(27);
            IsOpen = row.Int(28);
            Is_addpoint = row.Int(29);
            Bonus_points = row.Text(30);
        }
    }

    /// <summary>A partner pet, or Ravarave.</summary>
    public sealed class PARTNER : TABLE
    {
        public string Name = "";
        public string ModelName = "";
        public string IconName = "";
        public string PartnerClass = "";
        public int Skill;
        public int CoinCost;
        public int CashCost;
        public int TextId;
        public int BookTextId;

        /// <summary>Coins paid instead when a fortune candy holds this partner and it is already at its top level.</summary>
        public int MaxLvReward;

        /// <summary>Fills two labels: the grade and the skill in brief.</summary>
        public void SetAbilityLebels(Label[] labels)
        {
            // The grade is stored as the table or GradeLetter gives it, in lower case for a digit
            // column, and raised for display here: "a" shows as "A급".
            labels[0].Text = $"{PartnerClass.ToUpperInvariant()}급";
            labels[1].Text = StringTable.Get(Get<PARTNERSKILL>(Skill).TextId2) ?? "";
        }

        protected override void Read(TableRow row)
        {
            Name = row.Text(1);
            ModelName = row.Text(2);
            IconName = row.Text(3);
            // The order differs from the characters' one, so the same digit means another grade:
            // "1" is "b" here but "a" there, and "4" is "a" here but "s" there.
            PartnerClass = GradeLetter(row.Text(4), "bcdas");
            // Held as an id for the same reason as a character's skill: PARTNERSKILL is loaded
            // after this table.
            Skill = row.Int(5);
            CoinCost = row.Int(6);
            CashCost = row.Int(7);
            TextId = row.Int(8);
            BookTextId = row.Int(9);
            MaxLvReward = row.Int(10);
        }
    }

    /// <summary>A grade column holds its letter, or a digit that picks one of <paramref name="letters"/>.</summary>
    static string GradeLetter(string column, string letters) =>
        column is [>= '1' and <= '5'] ? letters[column[0] - '1'].ToString() : column;
}
