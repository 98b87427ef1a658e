namespace Plumtrack.Game;

/// <summary>
/// A messenger friend in a recycled boast list. A friend found to refuse messages keeps a row, with its button disabled
/// until the list is opened again.
/// </summary>
public abstract class BoastSlotBase<TSlot> : PanelSlot<TSlot> where TSlot : BoastSlotBase<TSlot>
{
    const float NameWidth = 230;

    /// <summary>The friends listed.</summary>
    public static readonly List<FriendInfo> mDatas = [];

    /// <summary>The friends whose button is disabled.</summary>
    public static readonly List<long> mDisableIndices = [];

    public UIProfileImage mIcon = null!;
    public Image mIconFrame = null!;
    public Label mTitle = null!;
    public Button mBtn = null!;
    public FriendInfo? mData;

    protected override int RowCount => mDatas.Count;

    public static void AddInfo(FriendInfo friend) => mDatas.Add(friend);

    public static void ClearDatas()
    {
        mDatas.Clear();
        mDisableIndices.Clear();
        MarkAll();
    }

    /// <summary>Lists the player's messenger friends, leaving out the player's own entry.</summary>
    public static void ListFriends()
    {
        ClearDatas();
        foreach (var friend in Account.Instance.Friends ?? [])
        {
            if (friend.Suid != Account.OwnEntrySuid && friend.kkafriend == 1)
            {
                AddInfo(friend);
            }
        }
    }

    public static void AddDisableSlot(long suid)
    {
        mDisableIndices.Add(suid);
        ResetAll();
    }

    /// <summary>Has every row drawn again at its next step; a row hidden past the end stays hidden.</summary>
    public static void ResetAll()
    {
        foreach (var slot in mSlots)
        {
            slot.mIsChanged = false;
        }
    }

    public void Reset()
    {
        if (mData == null)
        {
            return;
        }

        Helper.SetUILabelText(mTitle, mData.Nickname ?? "", NameWidth);
        mIcon.TextureName = "";
        if (Helper.IsShowPortrait(mData))
        {
            mIcon.TextureName = mData.portrait_url ?? "";
        }

        mBtn.Enabled = !mDisableIndices.Contains(mData.Suid);
    }

    public void Ok()
    {
        if (mData != null)
        {
            Ask(mData);
        }
    }

    /// <summary>Opens the question of this row's own scene.</summary>
    protected abstract void Ask(FriendInfo friend);

    protected static SceneObject Layout(TSlot slot, int index) =>
        FriendRow.Layout($"{typeof(TSlot).Name}{index}", slot, pressed: null, out _, out slot.mIcon, out slot.mIconFrame,
                out slot.mTitle)
            .With(Kit.IconButton("Btn", "icon_flag", "Boast", Tone.Soda, slot.Ok, 124, 46).At(138, 0).Out(out slot.mBtn));

    protected override void DrawRow()
    {
        mData = mDatas[mIndex];
        Reset();
    }

    /// <summary>A row that has jumped is drawn a little in front of the panel.</summary>
    protected override void Scrolled() => Object.LocalZ = FriendRow.JumpedZ;
}

/// <summary>A row of the lobby's boast list.</summary>
public sealed class BoastSendSlot : BoastSlotBase<BoastSendSlot>
{
    public static SceneObject Layout(int index) => Layout(new BoastSendSlot(), index);

    protected override void Ask(FriendInfo friend) => BoastSendAskWindowFromOutGame.Self.Show(friend);
}

/// <summary>A row of the run's boast list.</summary>
public sealed class BoastSendSlotFromIngame : BoastSlotBase<BoastSendSlotFromIngame>
{
    public static SceneObject Layout(int index) => Layout(new BoastSendSlotFromIngame(), index);

    protected override void Ask(FriendInfo friend) => BoastSendAskWindow.Self.Show(friend);
}
