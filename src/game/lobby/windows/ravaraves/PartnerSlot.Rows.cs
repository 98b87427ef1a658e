namespace Plumtrack.Game;

// The rows of the list and their four orders.
public sealed partial class PartnerSlot
{
    const string GradesAscending = "dcbasr";

    public static readonly List<PartnerSlotData> mDatas = [];

    static readonly Comparison<PartnerSlotData>[] orders = [SortByDate, SortByClass, SortByUseCount, SortByUseDate];

    public static void ClearDatas() => mDatas.Clear();

    public static void SetData(SysTable.PARTNER data, AHRavaraveInfo info) => mDatas.Add(new PartnerSlotData(data, info));

    /// <summary>Orders the rows by date obtained (0), grade (1), uses (2) or last use (3). Equal rows keep their order.</summary>
    public static void Sort(int type)
    {
        if (orders.ElementAtOrDefault(type) is { } order)
        {
            var sorted = mDatas.Order(Comparer<PartnerSlotData>.Create(order)).ToArray();
            mDatas.Clear();
            mDatas.AddRange(sorted);
        }

        ResetSlots();
    }

    public static int SortByDate(PartnerSlotData a, PartnerSlotData b) => Compare(a, b, row => -row.INFO.GetDate);

    public static int SortByClass(PartnerSlotData a, PartnerSlotData b) =>
        Compare(a, b, row => GradesAscending.IndexOf(row.DATA.PartnerClass, StringComparison.OrdinalIgnoreCase));

    public static int SortByUseCount(PartnerSlotData a, PartnerSlotData b) => Compare(a, b, row => -row.INFO.UseCount);

    public static int SortByUseDate(PartnerSlotData a, PartnerSlotData b) => Compare(a, b, row => -row.INFO.UseDate);

    /// <summary>Records without a class code come first and are not ordered; of the others the smaller key leads.</summary>
    static int Compare(PartnerSlotData a, PartnerSlotData b, Func<PartnerSlotData, long> key)
    {
        var (aCoded, bCoded) = (a.INFO.RavaraveClass != 0, b.INFO.RavaraveClass != 0);
        return aCoded && bCoded ? key(a).CompareTo(key(b)) : aCoded.CompareTo(bCoded);
    }
}
