/*
 * Describes what is sold and what can be drawn: shop packs, gem products by store, and the prizes
 * of the fortune-candy and partner draws. Besides the id map in DATA<T>, two tables build a static
 * index of their own while their rows are read: gem products by market id and store, and fortune
 * prizes by group. Those indexes are filled by Read, so they are complete once SysTable.Load has
 * succeeded. A row that would break either index throws a FormatException.
 */
namespace Plumtrack.Game;

public static partial class SysTable
{
    /// <summary>A pack of gems, coins or energy candies.</summary>
    public sealed class SHOP : TABLE
    {
        public enum SHOP_TYPE
        {
            GEM = 1,
            COIN,
            ENEGYCANDY,
        }

        /// <summary>The table writes a point wherever the name has a comma.</summary>
        public string Name = "";

        public string IconName = "";
        public SHOP_TYPE ShopType = SHOP_TYPE.GEM;
        public string ItemClass = "";
        public int ItemBuyCount;
        public int FCandyPoint;
        public int PlayStoreID;
        public int AppStoreID;
        public int CashCost;
        public int Realprice_kr;
        public float Realprice_US;
        public int Realprice_Jp;

        protected override void Read(TableRow row)
        {
            Name = row.Text(1).Replace('.', ',');
            // Lower-cased on reading, so code that compares or looks up this name must use lower
            // case too.
            IconName = row.Text(2).ToLowerInvariant();
            // Anything but 2 or 3 counts as a gem pack, so a 0 or a 7 in the column gives GEM and
            // not an unnamed value.
            ShopType = row.Int(3) is 2 or 3 ? (SHOP_TYPE)row.Int(3) : SHOP_TYPE.GEM;
            ItemClass = row.Text(4);
            ItemBuyCount = row.Int(5);
            FCandyPoint = row.Int(6);
            PlayStoreID = row.Int(7);
            AppStoreID = row.Int(8);
            CashCost = row.Int(9);
            Realprice_kr = row.Int(10);
            Realprice_US = row.Float(11);
            Realprice_Jp = row.Int(12);
        }
    }

    /// <summary>A gem product of one store.</summary>
    public sealed class DATACASH : TABLE
    {
        /// <summary>
        /// Keyed by the market id followed directly by the store number, so id "gem" in store 2 is
        /// found under "gem2". Read and Find must build the key in the same way.
        /// </summary>
        public static readonly Dictionary<string, DATACASH> mDatasFromMarketID = [];

        public string name = "";
        public string iconname = "";
        public int market_code;
        public string market_id = "";
        public int resultcash;
        public int price;
        public int spectialuse;
        public int Fcandy_point;
        public int TextID;
        public int changeidx;
        public DateTime startdate;
        public DateTime enddate;
        public int targetlv;

        /// <summary>
        /// Gives null for an unknown product. It also gives null before the tables are loaded,
        /// where a lookup through DATA&lt;T&gt; would throw.
        /// </summary>
        public static DATACASH? Find(string market_id, int market_code) =>
            mDatasFromMarketID.GetValueOrDefault(market_id + market_code);

        protected override void Read(TableRow row)
        {
            name = row.Text(1);
            iconname = row.Text(2);
            market_code = row.Int(3);
            market_id = row.Text(4);
            resultcash = row.Int(5);
            price = row.Int(6);
            spectialuse = row.Int(7);
            Fcandy_point = row.Int(8);
            TextID = row.Int(9);
            changeidx = row.Int(10);
            startdate = row.Date(11);
            enddate = row.Date(12);
            targetlv = row.Int(13);
            // The id map catches repeated row ids but not two rows for the same product. Without
            // this test the second would be missing from the index, and Find would keep answering
            // with the first.
            if (!mDatasFromMarketID.TryAdd(market_id + market_code, this))
            {
                throw new FormatException($"product {market_id} is listed twice for store {market_code}");
            }
        }
    }

    /// <summary>A prize of the fortune-candy draw.</summary>
    public sealed class FORTUNECANDY : TABLE
    {
        public enum FCANDY_SOURCE
        {
            COIN = 1,
            BOOST,
            CHARACTER,
            RAVARAVE,
        }

        /// <summary>The prizes by <see cref="OpenGroup"/>; group n is at index n - 1.</summary>
        public static readonly List<List<FORTUNECANDY>> OpenGroupList = [];

        public string Name = "";
        public FCANDY_SOURCE FcandySource = FCANDY_SOURCE.COIN;

        /// <summary>An amount of coins, or the id of a booster, character or partner.</summary>
        public int FcandyPrize;

        public int FcandyPrizeGroup;
        public float FcandyPrizeGroupRatio;
        public float FcandyRatio;
        public int OpenGroup;

        protected override void Read(TableRow row)
        {
            Name = row.Text(1);
            FcandySource = (FCANDY_SOURCE)row.Int(2);
            FcandyPrize = row.Int(3);
            FcandyPrizeGroup = row.Int(4);
            FcandyPrizeGroupRatio = row.Float(5);
            FcandyRatio = row.Float(6);
            OpenGroup = row.Int(7);

            // A row may join an existing group or open the next one, but may not skip ahead. With
            // two groups known, 1 to 3 are accepted and 4 is refused, as are 0 and negative
            // numbers. Rows of one group need not stand together.
            if (OpenGroup < 1 || OpenGroup > OpenGroupList.Count + 1)
            {
                throw new FormatException($"group {OpenGroup} is out of sequence after {OpenGroupList.Count} groups");
            }

            // After the check above, this can only be the next number, so adding a single list is
            // enough to make the index below valid.
            if (OpenGroup > OpenGroupList.Count)
            {
                OpenGroupList.Add([]);
            }

            // Group numbers start at 1 and list positions at 0. Prizes keep the order of the file
            // within their group.
            OpenGroupList[OpenGroup - 1].Add(this);
        }
    }

    /// <summary>A prize of one class of the partner draw.</summary>
    public sealed class CANDYBALL : TABLE
    {
        public const int CoinSource = 1;
        public const int PartnerSource = 2;

        public int Cball_class;
        public string Name = "";
        /// <summary>
        /// Compared with CoinSource and PartnerSource to tell how to read the prize: with 1 it is
        /// an amount, with 2 an id. The number is stored as read, without a check that it is one of
        /// the two.
        /// </summary>
        public int Cball_source;

        /// <summary>An amount of coins or a partner id, by <see cref="Cball_source"/>.</summary>
        public int Cball_Prize;

        protected override void Read(TableRow row)
        {
            Cball_class = row.Int(1);
            Name = row.Text(2);
            Cball_source = row.Int(3);
            Cball_Prize = row.Int(4);
        }
    }
}
