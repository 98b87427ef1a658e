namespace Plumtrack.Game;

/// <summary>A slot of <see cref="NoticeData"/>.</summary>
public sealed class NoticeDataInfo
{
    public const int Free = -1;

    public int idx = Free;
    public NoticeData.NoticeState state = NoticeData.NoticeState.Error;
}

/// <summary>Remembers on the device what the player has done with each of up to thirty notices.</summary>
public static class NoticeData
{
    public enum NoticeState
    {
        /// <summary>The notice is not stored.</summary>
        Error = -1,
        None,
        View,
        Delete,
    }

    public static readonly int listCount = 30;
    public static readonly SortedDictionary<string, NoticeDataInfo> noticeDic = new(StringComparer.Ordinal);

    static List<DataNoticeInfo> Notices => Account.Instance.mNoticeList ?? [];

    public static void DataLoad()
    {
        noticeDic.Clear();
        for (var number = 1; number <= listCount; number++)
        {
            var key = $"NoticeData{number:00}";
            var parts = PrefsStore.GetString(key, "").Split('|');
            noticeDic[key] = parts.Length >= 2 && int.TryParse(parts[0], out var idx) && int.TryParse(parts[1], out var state)
                ? new NoticeDataInfo { idx = idx, state = (NoticeState)state }
                : new NoticeDataInfo();
        }
    }

    public static void DataSave()
    {
        foreach (var (key, slot) in noticeDic)
        {
            PrefsStore.SetString(key, $"{slot.idx}|{(int)slot.state}");
        }
    }

    /// <summary>Records a state in the notice's slot, or in a free one. With none free, nothing is recorded.</summary>
    public static void AddData(int idx, NoticeState state)
    {
        if ((GetData_NoticeDic(idx) ?? GetData_NoticeDic(NoticeDataInfo.Free)) is { } slot)
        {
            (slot.idx, slot.state) = (idx, state);
            DataSave();
        }
    }

    public static NoticeState GetData(int idx) => GetData_NoticeDic(idx)?.state ?? NoticeState.Error;

    public static string GetData_NoticeList(int idx) => Notices.Find(notice => notice.idx == idx)?.notice ?? "";

    public static NoticeDataInfo? GetData_NoticeDic(int idx) => noticeDic.Values.FirstOrDefault(slot => slot.idx == idx);

    public static bool CheckDataRemove(int idx) => Notices.Count > 0 && !Notices.Exists(notice => notice.idx == idx);

    public static bool CheckDataAdd(int idx) => Notices.Count > 0 && GetData_NoticeDic(idx) == null;

    /// <summary>Frees the slots of notices that are gone, and gives one to each new notice.</summary>
    public static void CheckData()
    {
        if (Account.Instance.mNoticeList == null)
        {
            return;
        }

        foreach (var slot in noticeDic.Values.Where(slot => Notices.Count == 0 || CheckDataRemove(slot.idx)))
        {
            (slot.idx, slot.state) = (NoticeDataInfo.Free, NoticeState.Error);
        }

        DataSave();
        foreach (var notice in Notices.Where(notice => CheckDataAdd(notice.idx)))
        {
            AddData(notice.idx, NoticeState.None);
        }
    }
}
