using System.Globalization;

namespace Plumtrack.Game;

/// <summary>A recommended player: pressed, the friends popup shows more of them; their button offers a friend request.</summary>
public sealed class RecommandFriendSlot : Component
{
    const float NameWidth = 225;

    public Image BG = null!;
    public UIProfileImage mIcon = null!;
    public Image mIconFrame = null!;
    public Label mTitle = null!;
    public Label mSubTitle = null!;
    public Label mLevel = null!;
    public UserInfo_Lite? mData;

    public void SetInfo(UserInfo_Lite user)
    {
        mData = user;
        mSubTitle.Text = string.Format(CultureInfo.InvariantCulture, "최종접속시간 {0:yy/MM/dd hh:mm}", user.lastplay_date);
        mLevel.Text = user.level.ToString(CultureInfo.InvariantCulture);
        mIcon.TextureName = "";
        Helper.HidePortraitUnlessShown(user);
        Helper.SetUILabelText(mTitle, user.Nickname ?? "", NameWidth);
        mIcon.TextureName = user.portrait_url ?? "";
    }

    public void Ok()
    {
        if (mData != null)
        {
            InviteSendWindow.Self.Show(mData);
        }
    }

    public void Click()
    {
        if (mData != null)
        {
            AddFriendWindow.Self.SetDetailInfo(mData);
        }
    }

    [Template("UI/RecommandFriendSlot")]
    static SceneObject Layout()
    {
        var slot = new RecommandFriendSlot();
        return FriendRow.Layout("RecommandFriendSlot", slot, slot.Click, out slot.BG, out slot.mIcon, out slot.mIconFrame,
                out slot.mTitle, out slot.mSubTitle)
            .With(
                CastParts.LevelSign("LevelSign").At(104, 0),
                Kit.Label("Level", "", size: 15).At(116, 0).Out(out slot.mLevel),
                Kit.IconButton("Ok", "icon_add_friend", "", Tone.Go, slot.Ok, 62, 46).At(174, 0));
    }
}

/// <summary>What the rows of the friend lists share: a stripe, a portrait in its frame and a name.</summary>
static class FriendRow
{
    public const float Width = 416;
    public const float TextLeft = -150;

    /// <summary>The depth of a list row once it has jumped, where its list draws it in front.</summary>
    public const float JumpedZ = -10;

    const float RowHeight = 62;
    const float IconX = -178;
    const float TitleY = 11;
    const float SubtitleWidth = 225;

    /// <summary>A row whose name has a line under it, "Label2".</summary>
    public static SceneObject Layout(string name, Component row, Action? pressed, out Image stripe, out UIProfileImage icon,
        out Image frame, out Label title, out Label subtitle) =>
        Layout(name, row, pressed, out stripe, out icon, out frame, out title, TitleY).With(
            Kit.Label("Label2", "", TextStyle.Small, SubtitleWidth, Pivot.Left, size: 14).At(TextLeft, -14).Out(out subtitle));

    /// <summary>A row with the name alone, in the middle.</summary>
    public static SceneObject Layout(string name, Component row, Action? pressed, out Image stripe, out UIProfileImage icon,
        out Image frame, out Label title, float titleY = 0)
    {
        var layout = Kit.ListRow(name, Width).Out(out stripe).OnTap(pressed, Width, RowHeight).With(
            UIProfileImage.Layout("Icon", 44).At(IconX, 0).Out(out icon),
            Kit.Image("BG2", "card_frame", 52, 52).At(IconX, 0).Out(out frame),
            Kit.Label("Label1", "", TextStyle.Heading, pivot: Pivot.Left, size: 19).At(TextLeft, titleY).Out(out title));
        title.ReadsTags = false;
        return layout.With(row);
    }

    /// <summary>Stripes by the place in the list, so that a row keeps its stripe as it is scrolled.</summary>
    public static string StripeOf(int index) => index % 2 == 1 ? "ranking_sell02" : "ranking_sell";
}
