/*
 * Checks the memory of which notices were seen or deleted, kept in thirty stored slots. DataLoad
 * reads the slots from PrefsStore, AddData and CheckData change them and write them back, and
 * GetData tells the state of one notice. CheckData matches the slots against Player.mNoticeList.
 * DataLoad has to come first, as nothing is kept before it. Tests read the raw text through Stored
 * to see the order of the slots.
 */
namespace Plumtrack.Tests;

public class NoticeDataTests
{
    static readonly string[] keys = [.. Enumerable.Range(1, 30).Select(number => $"NoticeData{number:00}")];

    static Account Player => Account.Instance;

    /// <summary>
    /// All thirty values in key order with a space between them, so a prefix of the text shows the
    /// first slots.
    /// </summary>
    static string Stored => string.Join(" ", keys.Select(key => PrefsStore.GetString(key, "")));

    [Fact]
    public void Slots_load_what_was_stored_and_save_in_key_order() => TestGame.Play(game =>
    {
        (string Stored, int Idx, NoticeData.NoticeState State)[] cases =
        [
            ("5|2", 5, NoticeData.NoticeState.Delete),
            ("7", -1, NoticeData.NoticeState.Error),
            ("x|1", -1, NoticeData.NoticeState.Error),
            ("", -1, NoticeData.NoticeState.Error),
            ("12|0|9", 12, NoticeData.NoticeState.None),
        ];
        // A value is the notice's number and its state, split by a bar. If either is missing or
        // unreadable, the whole slot becomes -1 and Error; a third field, as in "12|0|9", is
        // ignored.
        foreach (var (stored, idx, state) in cases)
        {
            PrefsStore.SetString("NoticeData01", stored);
            NoticeData.DataLoad();
            var slot = NoticeData.noticeDic["NoticeData01"];
            Assert.Equal((idx, state), (slot.idx, slot.state));
        }

        PrefsStore.SetString("NoticeData03", "4|1");
        NoticeData.DataLoad();
        NoticeData.AddData(5, NoticeData.NoticeState.Delete);
        // Slot 1 still holds 12|0 from the last case, so notice 5 takes the free slot 2, ahead of
        // the 4 in slot 3. Saving writes all the slots, and the 27 empty ones become -1|-1.
        Assert.Equal("12|0 5|2 4|1" + string.Concat(Enumerable.Repeat(" -1|-1", 27)), Stored);

        // Only the slot that holds the notice changes.
        NoticeData.AddData(12, NoticeData.NoticeState.Delete);
        Assert.Equal("12|2 5|2 4|1", Stored[..12]);
    });

    [Fact]
    public void Nothing_is_remembered_before_loading_or_past_thirty_notices() => TestGame.Play(game =>
    {
        NoticeData.AddData(1, NoticeData.NoticeState.Delete);
        Assert.Equal(NoticeData.NoticeState.Error, NoticeData.GetData(1));
        Assert.Equal("", PrefsStore.GetString("NoticeData01", ""));

        NoticeData.DataLoad();
        Player.mNoticeList = [.. Enumerable.Range(1, 31).Select(idx => new DataNoticeInfo { idx = idx })];
        NoticeData.CheckData();
        Assert.Equal(NoticeData.NoticeState.None, NoticeData.GetData(30));
        // Thirty notices fill the slots, so the thirty-first finds none and reads as unknown.
        Assert.Equal(NoticeData.NoticeState.Error, NoticeData.GetData(31));
    });

    [Fact]
    public void Checking_frees_the_slots_of_notices_that_are_gone_and_adds_new_ones() => TestGame.Play(game =>
    {
        PrefsStore.SetString("NoticeData01", "4|2");
        PrefsStore.SetString("NoticeData02", "9|0");
        NoticeData.DataLoad();
        Player.mNoticeList = [new DataNoticeInfo { idx = 3, notice = "Fair" }, new DataNoticeInfo { idx = 4 }];
        NoticeData.CheckData();
        // Notice 4 is still listed and keeps its deletion. Notice 9 is gone, which frees slot 2
        // for the new notice 3.
        Assert.Equal("4|2 3|0 -1|-1", Stored[..13]);
        Assert.Equal(("Fair", ""), (NoticeData.GetData_NoticeList(3), NoticeData.GetData_NoticeList(9)));

        // The stored slots outlast the game.
        NoticeData.DataLoad();
        Assert.Equal(NoticeData.NoticeState.Delete, NoticeData.GetData(4));

        Player.mNoticeList = [];
        NoticeData.CheckData();
        Assert.Equal(string.Join(" ", Enumerable.Repeat("-1|-1", 30)), Stored);
        // With no notice listed and no slot in use there is nothing to add or remove, and both
        // calls say so.
        Assert.False(NoticeData.CheckDataAdd(3));
        Assert.False(NoticeData.CheckDataRemove(3));
    });
}
