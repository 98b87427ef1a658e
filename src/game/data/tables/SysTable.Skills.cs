using System.Globalization;

namespace Plumtrack.Game;

public static partial class SysTable
{
    /// <summary>A skill with a value and a price for each of its ten levels.</summary>
    public abstract class SKILL : TABLE
    {
        /// <summary>The top level of every skill, and so of every character and partner.</summary>
        public const int MaxLevel = 10;

        public string Name = "";

        /// <summary>"%" marks a skill whose values are fractions, written and shown as percentages.</summary>
        public string type = "";

        /// <summary>The description, with one placeholder for the value.</summary>
        public int TextId;

        /// <summary>The description in brief.</summary>
        public int TextId2;

        protected abstract float[] Values { get; set; }
        protected abstract int[] Prices { get; set; }

        bool IsPercentage => type == "%";

        public float GetValue(int lv) => Values[lv - 1];

        /// <summary>The description at a level, or null where a character's skill has no text.</summary>
        public abstract string? GetText(int lv);

        protected object ShownValue(int lv) => IsPercentage ? Math.Round(GetValue(lv) * 100f, 1) : (object)GetValue(lv);

        protected string Describe(object value) => string.Format(
            CultureInfo.InvariantCulture, StringTable.Get(TextId) ?? throw new FormatException($"No text {TextId}"), value);

        protected override void Read(TableRow row)
        {
            Name = row.Text(1);
            type = row.Text(2);
            Values = TableRow.Many<float>(IsPercentage ? row.Percent : row.Float, 3, MaxLevel);
            Prices = TableRow.Many(row.Int, 13, MaxLevel);
            TextId = row.Int(23);
            TextId2 = row.Int(24);
        }
    }

    /// <summary>A character's skill.</summary>
    public sealed class CHARACTERSKILL : SKILL
    {
        public float[] C_upLv = [];

        /// <summary>Entry L is the price of going from level L to L + 1.</summary>
        public int[] C_upcostLv = [];

        protected override float[] Values { get => C_upLv; set => C_upLv = value; }
        protected override int[] Prices { get => C_upcostLv; set => C_upcostLv = value; }

        /// <summary>The description at a level. An unusable text is logged and given as it is; a missing one is null.</summary>
        public override string? GetText(int lv)
        {
            var showsLevel = ID is 13 or 14 or 23;
            try
            {
                return Describe(showsLevel ? lv : ShownValue(lv));
            }
            catch (FormatException)
            {
                var text = StringTable.Get(TextId);
                PTDebug.LogError($"Illegal format string\nTextId={TextId}\n\n{text}");
                return text;
            }
        }
    }

    /// <summary>A partner's skill.</summary>
    public sealed class PARTNERSKILL : SKILL
    {
        public float[] P_upLv = [];

        /// <summary>Entry L is the price of going from level L to L + 1.</summary>
        public int[] P_upcostLv = [];

        protected override float[] Values { get => P_upLv; set => P_upLv = value; }
        protected override int[] Prices { get => P_upcostLv; set => P_upcostLv = value; }

        /// <summary>The description at a level. A text that is missing or unusable is the caller's fault to meet.</summary>
        public override string GetText(int lv) => Describe(ShownValue(lv));
    }
}
