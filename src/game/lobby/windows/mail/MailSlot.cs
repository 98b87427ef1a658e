/*
 * Turns one entry of the account's mail list into a row and answers the row's two buttons. DrawRow
 * picks the mail at the row's current index into mItem, and Reset then derives pictures, title and
 * buttons from its type and status. Ok and Del work on that same mItem and do nothing while it is
 * null. Mail is read or deleted by a request whose answer goes to NetReqWindow, while notices are
 * handled on the device without one. ResetAll is the way to refresh everything: first the window's
 * counts and scroll position, then the rows.
 */
namespace Plumtrack.Game;

/// <summary>A row of the mailbox: what a mail brings, who sent it, how long it is kept, and the way to take or read it.</summary>
public sealed class MailSlot : PanelSlot<MailSlot>
{
    const int DaysKept = 7;
    const int ShownNameLength = 9;
    const float ToastSeconds = 1.5f;
    const float RowWidth = MailWindow.ListWidth - 8;
    /// <summary>
    /// The row is centred on 0, so this is 34 in from its left edge: with a list width of 640 the
    /// row is 632 wide and the picture stands at -316 + 34 = -282.
    /// </summary>
    const float PictureX = -RowWidth / 2 + 34;

    /// <summary>
    /// String ids of the event titles, by what the mail brings. A goods type without an entry shows
    /// the mail's own text instead.
    /// </summary>
    static readonly Dictionary<eGoodsType, int> eventTitles = new()
    {
        [eGoodsType.EnergyCandy] = 428,
        [eGoodsType.FortunePoint] = 429,
        [eGoodsType.Coin] = 430,
        [eGoodsType.Diamond] = 431,
        [eGoodsType.Item] = 423,
    };

    /// <summary>
    /// String ids of the gift titles, keyed by mail type rather than goods type. Any other type
    /// that reaches GiftTitle shows the mail's own text.
    /// </summary>
    static readonly Dictionary<eMailType, int> giftTitles = new()
    {
        [eMailType.FriendGift_EnergyCandy] = 424,
        [eMailType.FriendGift_FortunePoint] = 425,
        [eMailType.FriendGift_Diamond] = 426,
    };

    /// <summary>The button's background and its word.</summary>
    public Image[] mBtnImgs = [];

    public Image mIcon = null!;
    public SceneObject mIconFrame = null!;
    public Label mTitle = null!;
    public UIProfileImage mPhoto = null!;
    public SceneObject mDelBtn = null!;
    /// <summary>
    /// The mail this row stands for, set by DrawRow; null until the row is first drawn.
    /// </summary>
    public MailItem3? mItem;

    /// <summary>The index that the layout gave the slot.</summary>
    public int mOriIndex;

    protected override int RowCount => Mails.Count;

    static Account Player => Account.Instance;

    static List<MailItem3> Mails => Player.Mails;

    /// <summary>A notice stands for the notice board, and is never counted as unread.</summary>
    public static bool IsUnread(MailItem3 mail) => mail.mailType != eMailType.Client_Notice && mail.status != eMailStatus.Read;

    public static SceneObject Layout(int index)
    {
        var slot = new MailSlot { mOriIndex = index };
        var button = Kit.SpriteButton("Btn", "button_font_take", Tone.Go, slot.Ok, 116, 46).At(RowWidth / 2 - 66, 0);
        // The order matters: Reset writes the background to element 0 and the word to element 1.
        slot.mBtnImgs = [button.Require<Image>("Background"), button.Require<Image>("icon")];
        return Kit.ListRow($"Mail{index}", RowWidth, index).With(slot).With(
            Kit.Image("BG2", "card", 52, 52).At(PictureX, 0).Out(out slot.mIconFrame),
            Kit.Icon("Icon", "icon_mail", 40).At(PictureX, 0).Out(out slot.mIcon),
            UIProfileImage.Layout("Photo", 46).At(PictureX, 0).Out(out slot.mPhoto),
            Kit.Paragraph("Label1", "", 370, 56, size: 17, pivot: Pivot.Left).At(PictureX + 40, 0).Out(out slot.mTitle),
            Kit.RoundButton("DelBtn", "icon_trash", "", Tone.Quiet, slot.Del, 44).At(RowWidth / 2 - 158, 0)
                .Out(out slot.mDelBtn),
            button);
    }

    /// <summary>Redraws the mailbox from the top.</summary>
    public static void ResetAll()
    {
        MailWindow.Self.Live()?.Reset();
        RewindAll();
    }

    /// <summary>Draws <see cref="mItem"/>.</summary>
    public void Reset()
    {
        if (mItem is not { } mail)
        {
            return;
        }

        // The last case takes friend gifts and any type not named above it, so a new mail type is
        // drawn as a gift unless it gets a case here.
        var (background, word, title) = mail.mailType switch
        {
            eMailType.Board or eMailType.Client_Notice => ("button05", "button_font_see", mail.Text ?? ""),
            eMailType.Event => ("button04", "button_font_take", EventTitle(mail)),
            _ => ("button04", "button_font_take", GiftTitle(mail)),
        };
        mBtnImgs[0].SpriteName = background;
        mBtnImgs[1].SpriteName = word;
        // Comes after the sprite change, so that the size is taken from the new word and not from
        // the one the row showed before.
        mBtnImgs[1].SizeToPicture();

        // Decides between icon and photo, which share one place in the row, so just one of them is
        // active.
        var fromFriend = mail.mailType is not (eMailType.Board or eMailType.Event or eMailType.Client_Notice);
        mIcon.Object.Active = !fromFriend;
        mIcon.SpriteName = IconOf(mail);
        mPhoto.Object.Active = fromFriend;
        // Rows are drawn again for other mails, so the old photo is cleared first; otherwise a
        // sender who is no friend, or whose portrait is not shown, would appear with the previous
        // sender's face.
        mPhoto.TextureName = "";
        if (fromFriend && Player.FindFriend(mail.from_suid) is { } friend && Helper.IsShowPortrait(friend))
        {
            mPhoto.TextureName = friend.portrait_url ?? "";
        }

        // A notice can be deleted at any time and a letter once it is read. Gifts and events get
        // no delete button.
        mDelBtn.Active = mail.mailType == eMailType.Client_Notice
            || (mail.mailType == eMailType.Board && mail.status == eMailStatus.Read);
        mTitle.Text = mail.mailType == eMailType.Client_Notice ? title : $"{title}\n{ExpiryLine(mail)}";
    }

    /// <summary>The main button: takes the mail, or reads a letter that has been opened, or shows the notice.</summary>
    public void Ok()
    {
        if (mItem is not { } mail)
        {
            return;
        }

        // Tested before the status, because a notice opens in its own window whatever its status;
        // its idx is the notice's id.
        if (mail.mailType == eMailType.Client_Notice)
        {
            NoticeWindow.Instance.RespectivelyShow((int)mail.idx);
        }
        else if (mail.status == eMailStatus.Read)
        {
            // The text is already in the mail, so a letter that has been read needs no request.
            MailNoticeWindow.Self.Show(mail.Text ?? "");
        }
        else
        {
            NetReqWindow.Request(new ReadMailReq { Uid = mail.idx }, NetReqWindow.Self.OnReadMail, true);
        }
    }

    /// <summary>Deletes a read letter, or a notice, which is only forgotten on this device.</summary>
    public void Del()
    {
        if (mItem is not { } mail)
        {
            return;
        }

        if (mail.mailType != eMailType.Client_Notice)
        {
            NetReqWindow.Request(new DeleteMailReq { Uid = mail.idx }, NetReqWindow.Self.OnDeleteMail, true);
            return;
        }

        // The stored Delete state is what makes NoticeWindow refuse this notice later. The mail
        // leaves the account's list before ResetAll, so that the counts and rows are drawn without
        // it.
        NoticeData.AddData((int)mail.idx, NoticeData.NoticeState.Delete);
        Player.RemoveNoticeMail(mail.idx);
        SendOkWindow.Self.Show("삭제 되었습니다.", ToastSeconds);
        ResetAll();
        OutGameManager.Instance.Live()?.SetMailCount();
    }

    /// <summary>Takes no picture from outside: a row draws its own from the kind of mail.</summary>
    public void SetImage(object image)
    {
    }

    /// <summary>How long until the mail is gone, in days and hours.</summary>
    public static string ExpiryLine(MailItem3 mail)
    {
        // The cast drops the part hour. A mail that came 2 days and 5 hours ago has 168 - 53 = 115
        // hours left, shown as 4 days and 19 hours; with 40 minutes left both numbers are 0.
        var hours = (int)(mail.regDate.AddDays(DaysKept) - Clock.Now).TotalHours;
        return $"{hours / 24}일 {hours % 24}시간 후에 삭제되요.";
    }

    protected override void DrawRow()
    {
        mItem = Mails[mIndex];
        Reset();
    }

    /// <summary>
    /// The title's pattern gets the mail's text as {0} and the amount as {1}. When the string table
    /// has no such id, the pattern "{0}" leaves just the text.
    /// </summary>
    static string EventTitle(MailItem3 mail) => eventTitles.TryGetValue(mail.goodsType, out var id)
        ? string.Format(StringTable.Get(id) ?? "{0}", mail.Text, mail.goodsCount)
        : mail.Text ?? "";

    static string GiftTitle(MailItem3 mail) => giftTitles.TryGetValue(mail.mailType, out var id)
        ? string.Format(StringTable.Get(id) ?? "{0}", Helper.Substring(mail.Text ?? "", ShownNameLength), mail.goodsCount)
        : mail.Text ?? "";

    /// <summary>
    /// The goods type counts only for mail that is neither a notice nor a letter. Friend gifts get
    /// an icon name too, though Reset keeps their icon hidden behind the photo's turn.
    /// </summary>
    static string IconOf(MailItem3 mail) => mail.mailType switch
    {
        eMailType.Client_Notice => "icon_notice",
        eMailType.Board => "icon_mail",
        _ => mail.goodsType switch
        {
            eGoodsType.Coin => "icon_coin",
            eGoodsType.Diamond => "icon_gem",
            eGoodsType.EnergyCandy => "icon_energy",
            eGoodsType.FortunePoint => "icon_fortune",
            _ => "icon_gift",
        },
    };
}
