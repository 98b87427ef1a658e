namespace Plumtrack.Game;

/// <summary>A row of one of the mailbox's pages. Each page recycles nine of them over its list in <see cref="TRUserData"/>.</summary>
public abstract class TRMailSlot<TSlot> : PanelSlot<TSlot> where TSlot : TRMailSlot<TSlot>
{
    public const float RowWidth = 672;

    public Label mName = null!;
    public Label mContent = null!;

    protected static TRUserData User => TRUserData.Instance;

    /// <summary>Puts every row back on its first index and draws it again at once; the page keeps its scroll.</summary>
    public static void ResetAll() => RewindRows();

    public abstract void Reset();

    /// <summary>The row's face: a picture on the left, then the name over a line of text.</summary>
    protected static SceneObject Face(TSlot slot, int index, SceneObject picture, string nameChild, string contentChild,
        float textWidth) =>
        Kit.ListRow($"Mail{index}", RowWidth, index).With(slot).With(
            picture.At(-296, 0),
            Kit.Label(nameChild, "", TextStyle.Heading, textWidth, Pivot.Left, size: 20).At(-258, 13).Out(out slot.mName),
            Kit.Label(contentChild, "", TextStyle.Body, textWidth, Pivot.Left, size: 16).At(-258, -14)
                .Out(out slot.mContent));

    protected override void DrawRow() => Reset();
}

/// <summary>An energy candy that a friend sent.</summary>
public sealed class MailBriskySlot : TRMailSlot<MailBriskySlot>
{
    const string Message = "我赠送了你一个能量糖果,你也送我一个呗~";

    protected override int RowCount => User.mBriskyMailData.Count;

    public static SceneObject Layout(int index)
    {
        var slot = new MailBriskySlot();
        return Face(slot, index, Kit.Icon("Candy", "store_img_energy01", 50), "name", "content", 400).With(
            Kit.Button("Take", "Take", Tone.Go, slot.Ok, 120, 44).At(262, 0));
    }

    public override void Reset() => (mName.Text, mContent.Text) = (User.mBriskyMailData[mIndex].name, Message);

    /// <summary>The take button asks nothing of the server; it only recounts the badges.</summary>
    public void Ok() => TRMailManager.Self.ResetAlertCount();

    /// <summary>The server's answer to taking the candy: it is the player's, saved at once.</summary>
    public void GetCallFunc(string? text)
    {
        if (ServerReply.Succeeded(text) == null || mIndex >= User.mBriskyMailData.Count)
        {
            return;
        }

        var mail = User.mBriskyMailData[mIndex];
        if (User.mFirendLBData.Find(friend => friend.uid == mail.uid) is { } sender)
        {
            sender.last_recv_energy_candy_date = Clock.Now;
        }

        User.mBriskyMailData.RemoveAt(mIndex);
        ResetAll();

        NetModuleLocal.db.NumEnergyCandies++;
        NetModuleLocal.db.Save();
        User.FlushUIData();
        OutGameManager.Instance.Live()?.UpdateFriendList();
        TRMailManager.Self.ResetAlertCount();
    }
}

/// <summary>Another player who asks to be a friend.</summary>
public sealed class MailFriendSlot : TRMailSlot<MailFriendSlot>
{
    public Image mHead = null!;

    protected override int RowCount => User.mFriendMailData.Count;

    public static SceneObject Layout(int index)
    {
        var slot = new MailFriendSlot();
        return Face(slot, index, Kit.Icon("head", "player_head_1", 54).Out(out slot.mHead), "title", "content", 300).With(
            Kit.Button("Refuse", "Refuse", Tone.Quiet, slot.Cancel, 110, 44).At(152, 0),
            Kit.Button("Agree", "Agree", Tone.Go, slot.Ok, 110, 44).At(270, 0));
    }

    public override void Reset()
    {
        var request = User.mFriendMailData[mIndex];
        (mName.Text, mContent.Text) = (request.fromGameName, request.msgContent);
        mHead.SpriteName = $"player_head_{request.fromHeadIcon}";
    }

    /// <summary>The agree and refuse buttons ask nothing of the server.</summary>
    public void Ok() { }

    public void Cancel() { }

    public void AgreeFriengRequestCallFunc(string? text) => Answered(text);

    public void CancelFriengRequestCallFunc(string? text) => Answered(text);

    public void GetFriendLBDataFinc(string? text)
    {
        TRMailManager.Self.GetFriendLBDataFinc(text);
        TRMailManager.Self.ResetAlertCount();
    }

    void Answered(string? text)
    {
        if (ServerReply.Succeeded(text) == null || mIndex >= User.mFriendMailData.Count)
        {
            return;
        }

        User.mFriendMailData.RemoveAt(mIndex);
        ResetAll();
        TRMailManager.Self.ResetAlertCount();
    }
}

/// <summary>A message of the game's team, with its gifts. Pressing it opens the mail.</summary>
public sealed class MailSystemSlot : TRMailSlot<MailSystemSlot>
{
    const string Sender = "Plumtrack官方团队";

    public Label mLabel = null!;
    public Image mMailSprite = null!;

    protected override int RowCount => User.mSystemMailData.Count;

    public static SceneObject Layout(int index)
    {
        var slot = new MailSystemSlot();
        return Face(slot, index, Kit.Icon("Letter", "icon_mail", 50), "name", "content", 390).With(
                Kit.Icon("Gift", "icon_gift", 50).At(206, 0).Out(out slot.mMailSprite),
                Kit.Label("Count", "", TextStyle.Accent, 80, Pivot.Left).At(236, 0).Out(out slot.mLabel))
            .OnTap(slot.Select, RowWidth, 62);
    }

    public override void Reset()
    {
        var mail = User.mSystemMailData[mIndex];
        (mName.Text, mContent.Text) = (Sender, mail.theme ?? "");
        MailRewardLooks.Show(mail, mMailSprite, mLabel);
    }

    /// <summary>
    /// Opens the mail and takes it off the list; its gifts are granted when it is closed. While one is open no other is taken,
    /// or the first would leave the list with its gifts never granted.
    /// </summary>
    public void Select()
    {
        if (mIndex >= User.mSystemMailData.Count || TRMailContentWindow.Self.IsShow)
        {
            return;
        }

        TRMailContentWindow.Self.Show(User.mSystemMailData[mIndex]);
        User.mSystemMailData.RemoveAt(mIndex);
        TRMailManager.Self.ResetAlertCount();
        ResetAll();
    }
}
