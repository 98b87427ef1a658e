/*
 * Holds three tables that pair a condition with a reward: invitations, attendance and general
 * events. The first two use the row id itself as the count to reach, so a reward is fetched
 * directly by that count, and DATA<T> refuses a second row for it. Events have ids of their own
 * and are searched by condition instead. Nothing here grants a reward; the records just carry its
 * kind, id and amount.
 */
namespace Plumtrack.Game;

public static partial class SysTable
{
    /// <summary>The reward for inviting as many friends as its id.</summary>
    public sealed class INVITEREWARD : TABLE
    {
        /// <summary>
        /// The members are numbered from 0 in the order written, and the table stores those
        /// numbers, so inserting or reordering members changes what existing rows mean.
        /// </summary>
        public enum TYPE { None, Coin, Item, Character, RavarAve, RandomItem, EnergyCandy, FortunePoint, Diamond }

        public int invitecount;
        public string reward_name = "";
        public TYPE reward_type;
        public int reward_id;
        public int reward_count;

        protected override void Read(TableRow row)
        {
            invitecount = ID;
            reward_name = row.Text(1);
            // The cast does not check the range: 1 becomes Coin, while 9 would be kept as a value
            // without a name.
            reward_type = (TYPE)row.Int(2);
            reward_id = row.Int(3);
            reward_count = row.Int(4);
        }
    }

    /// <summary>The reward for attending on as many days as its id.</summary>
    public sealed class ATTENDANCEEVENT : TABLE
    {
        public enum TYPE { None, Coin, Item, Character, RavarAve, RandomItem, EnergyCandy, FortunePoint, Diamond }

        public int attendancecount;
        public string reward_name = "";
        public TYPE reward_type;
        public int reward_id;
        public int reward_count;
        public int fortunepoint;

        protected override void Read(TableRow row)
        {
            attendancecount = ID;
            reward_name = row.Text(1);
            reward_type = (TYPE)row.Int(2);
            reward_id = row.Int(3);
            reward_count = row.Int(4);
            fortunepoint = row.Int(5);
        }
    }

    /// <summary>An event: a condition and its reward.</summary>
    public sealed class EVENT : TABLE
    {
        /// <summary>
        /// Starts at 1, unlike the reward kinds, so a column of 4 means ATTENDANCE and 0 matches no
        /// named condition.
        /// </summary>
        public enum CONDITIONTYPE { FRIEND_COUNT_GAME = 1, FRIEND_COUNT_ALL, USER_LV, ATTENDANCE }

        public enum REWARDTYPE { None, Coin, Item, Character, RavarAve, RandomItem, EnergyCandy, FortunePoint, Diamond }

        public string event_name = "";
        public int type;
        public CONDITIONTYPE condition_type;
        public int condition_id;
        public int condition_value;
        /// <summary>
        /// The dates stay text and FindEvent does not look at them, so it can return an event
        /// outside its period.
        /// </summary>
        public string start_date = "";
        public string end_date = "";
        public REWARDTYPE reward_type;
        public int reward_id;
        public int reward_value;

        /// <summary>The first event in the table with that condition.</summary>
        public static EVENT? FindEvent(CONDITIONTYPE type, int conditionValue) =>
            Datas<EVENT>().Values.FirstOrDefault(row => row.condition_type == type && row.condition_value == conditionValue);

        protected override void Read(TableRow row)
        {
            event_name = row.Text(1);
            type = row.Int(2);
            condition_type = (CONDITIONTYPE)row.Int(3);
            condition_id = row.Int(4);
            condition_value = row.Int(5);
            start_date = row.Text(6);
            end_date = row.Text(7);
            reward_type = (REWARDTYPE)row.Int(8);
            reward_id = row.Int(9);
            reward_value = row.Int(10);
        }
    }
}
