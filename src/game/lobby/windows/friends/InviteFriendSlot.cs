using System.Globalization;

namespace Plumtrack.Game;

/// <summary>A friend request received, in the recycled list of the friends popup's requests.</summary>
public sealed class InviteFriendSlot : PanelSlot<InviteFriendSlot>
{
    const float NameWidth = 175;

    /// <summary>The requests listed: those of the last list given, up to the most that the popup shows.</summary>
    public static readonly List<InviteFriendInfo2> mDatas = [];

    public Image BG = null!;
    public UIProfileImage mIcon = null!;
    public Image mIconFrame = null!;
    public Label mTitle = null!;

    /// <summary>A request row shows no level; the label is left as it is.</summary>
    public Label? mLevel;

    public Label mSubTitle = null!;
    public InviteFriendInfo2? mData;

    protected override int RowCount => mDatas.Count;

    public static SceneObject Layout(int index)
    {
        var slot = new InviteFriendSlot();
        return FriendRow.Layout($"InviteFriendSlot{index}", slot, slot.Click, out slot.BG, out slot.mIcon, out slot.mIconFrame,
                out slot.mTitle, out slot.mSubTitle)
            .With(
                Kit.IconButton("Ok", "icon_check", "", Tone.Go, slot.Ok, 56, 44).At(118, 0),
                Kit.IconButton("Delete", "icon_close", "", Tone.Quiet, slot.Delete, 56, 44).At(178, 0));
    }

    /// <summary>Lists the requests of those who are still registered, and says so when there are none.</summary>
    public static void UpdateList(List<InviteFriendInfo2> requests)
    {
        mDatas.Clear();
        mDatas.AddRange(requests
            .Where(request => !Helper.IsMasking(request.friendblocktype, eFriendBlockType.eKKOUnreg))
            .Take(AddFriendWindow.MostRequests));
        MarkAll();
        AddFriendWindow.Self.mInviteEmptyRoot.Active = mDatas.Count == 0;
    }

    public void Reset()
    {
        if (mData == null)
        {
            return;
        }

        BG.SpriteName = FriendRow.StripeOf(mIndex);
        if (!Helper.IsShowPortrait(mData.friendblocktype))
        {
            Helper.HidePortraitUnlessShown(mData);
            mIcon.TextureName = "";
        }

        Helper.SetUILabelText(mTitle, mData.Nickname ?? "", NameWidth);
        mIcon.TextureName = mData.portrait_url ?? "";
        mSubTitle.Text = mData.invite_date.ToString(CultureInfo.CurrentCulture);
    }

    public void Ok()
    {
        if (mData != null)
        {
            InviteAcceptWindow.Self.Show(mData);
        }
    }

    public void Delete()
    {
        if (mData != null)
        {
            InviteDeleteWindow.Self.Show(mData);
        }
    }

    public void Click()
    {
        if (mData != null)
        {
            AddFriendWindow.Self.SetDetailInfo(mData);
        }
    }

    protected override void DrawRow()
    {
        mData = mDatas[mIndex];
        Reset();
    }

    /// <summary>A row that has jumped is drawn a little in front of the panel.</summary>
    protected override void Scrolled() => Object.LocalZ = FriendRow.JumpedZ;
}
