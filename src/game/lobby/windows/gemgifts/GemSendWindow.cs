using System.Globalization;

namespace Plumtrack.Game;

/// <summary>
/// Picks the friend who is to receive a gift of gems: the friends of the friend board who have a user id. The choice is
/// confirmed by <see cref="GemSendAskWindow"/>, which leads on to the gems to give.
/// </summary>
public sealed class GemSendWindow : PopupWindow
{
    /// <summary>No receiver is chosen.</summary>
    public const long NoTarget = -1;

    public static GemSendWindow Self { get; private set; } = null!;

    /// <summary>The user id of the friend who receives the gift.</summary>
    public long SeletSuid = NoTarget;

    SceneObject empty = null!;

    public static SceneObject Layout()
    {
        var window = new GemSendWindow();
        return Kit.Popup(window, "Give gems", 520, 420).With(
            Kit.Label("Hint", "Who shall have a present?", TextStyle.Accent).At(0, 150),
            Kit.Well("Well", 468, 278).At(0, -28),
            GemSendSlot.List("List", 460, 268, GemSendSlot.Layout).At(0, -28),
            Kit.Group("Empty",
                Kit.Icon("Icon", "icon_friends", 96).At(0, 20),
                Kit.Paragraph("Text", "Friends you make show up here.", 360, 60, TextStyle.Heading).At(0, -70))
                .Out(out window.empty).Inactive());
    }

    public override void Show()
    {
        base.Show();
        SeletSuid = NoTarget;
        GemSendSlot.ClearDatas();
        foreach (var entry in TRUserData.Instance.mFirendLBData.Where(entry => entry.uid != ""))
        {
            GemSendSlot.AddInfo(entry);
        }

        empty.Active = GemSendSlot.mDatas.Count == 0;

        // Rows drawn at an earlier opening would still offer a friend since removed, and hide one added since.
        GemSendSlot.ResetAll();
    }

    protected override void OnCreate() => Self = this;

    /// <summary>A user id as the gift takes it; none for one that is no whole number.</summary>
    internal static long? TargetOf(LBSlot entry) =>
        int.TryParse(entry.uid, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : null;
}

/// <summary>A friend in the list of receivers, with the button that chooses them.</summary>
public sealed class GemSendSlot : PanelSlot<GemSendSlot>
{
    const float RowWidth = 452;
    const float NameWidth = 230;

    /// <summary>The friends listed.</summary>
    public static readonly List<LBSlot> mDatas = [];

    public UIProfileImage mIcon = null!;
    public Label mTitle = null!;
    public LBSlot? mData;

    protected override int RowCount => mDatas.Count;

    public static SceneObject Layout(int index)
    {
        var slot = new GemSendSlot();
        return Kit.ListRow($"Receiver{index}", RowWidth, index).With(slot).With(
            UIProfileImage.Layout("Icon", 46).At(-190, 0).Out(out slot.mIcon),
            Kit.Label("Label1", "", TextStyle.Heading, pivot: Pivot.Left).At(-154, 0).Out(out slot.mTitle),
            Kit.IconButton("Ok", "icon_gem", "Give", Tone.Soda, slot.Ok, 110, 44).At(162, 0));
    }

    public static void AddInfo(LBSlot entry) => mDatas.Add(entry);

    public static void ClearDatas() => mDatas.Clear();

    public static void ResetAll() => RewindAll();

    public void Reset()
    {
        if (mData is not { } entry)
        {
            return;
        }

        Helper.SetUILabelText(mTitle, entry.name, NameWidth);
        mIcon.TextureName = "";
    }

    public void Ok()
    {
        if (mData != null)
        {
            GemSendAskWindow.Self.Show(mData);
        }
    }

    protected override void DrawRow()
    {
        mData = mDatas[mIndex];
        Reset();
    }

    /// <summary>A row that has jumped is drawn a little in front of the panel.</summary>
    protected override void Scrolled() => Object.LocalZ = FriendRow.JumpedZ;

    protected override void OnCreate()
    {
        base.OnCreate();
        mTitle.ReadsTags = false;
    }
}

/// <summary>Asks whether the gems really go to that friend; a gift cannot be taken back.</summary>
public sealed class GemSendAskWindow : PopupWindow
{
    const int ShownName = 9;

    public static GemSendAskWindow Self { get; private set; } = null!;

    public LBSlot? mData;
    public Label mText = null!;

    public static SceneObject Layout()
    {
        var window = new GemSendAskWindow();
        return Kit.Popup(window, "Are you sure?", 500, 340).With(
            Kit.Icon("Gem", "icon_gem", 56).At(0, 104),
            Kit.Paragraph("Name", "", 440, 150, size: 17).At(0, 0).Out(out window.mText),
            Kit.Button("Cancel", "Cancel", Tone.Quiet, window.Hide, 170, 54).At(-100, -120),
            Kit.Button("Send", "Send", Tone.Go, window.Send, 170, 54).At(100, -120));
    }

    public void Show(LBSlot entry)
    {
        mData = entry;
        mText.Text = $"\"{Helper.Substring(entry.name, ShownName)}\"님에게\n다이아몬드를 선물하시겠어요?\n선물 보내기의 경우 청약 철회가\n불가능해요. 카톡 친구는 카톡으로\n메시지가 보내져요.";
        base.Show();
    }

    /// <summary>Makes the friend the receiver and opens the gems to give.</summary>
    public void Send()
    {
        if (mData != null && GemSendWindow.TargetOf(mData) is { } target)
        {
            GemSendWindow.Self.SeletSuid = target;
            GemSendWindow.Self.Hide();
            OutGameManager.Instance.ShopSendGem();
        }

        Hide();
    }

    protected override void OnCreate()
    {
        Self = this;
        mZ = -40;
        mText.ReadsTags = false;
    }
}
