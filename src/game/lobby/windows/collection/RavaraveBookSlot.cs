using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

/// <summary>A card of the book of all partners: the owned ones first, the rest locked, each part from the rarest class down.</summary>
public sealed class RavaraveBookSlot() : CameraSlot<RavaraveBookSlot>(page)
{
    const int Columns = 4;
    const int Rows = 3;
    const float PageHeight = 582.09686f;
    const float NearBound = 47847;
    const float FarBound = 48485;
    const float CardWidth = 178;
    const float CardHeight = 186;
    const float ModelScale = 0.7417157f;

    static readonly SlotScheme page = new(Columns * Rows, Axis.Vertical, PageHeight, -NearBound, -FarBound);
    static readonly string[] classOrder = ["r", "s", "a", "b"];

    /// <summary>The rows. Each card starts the list afresh when it is made; the lobby fills it.</summary>
    public static List<PARTNER> mDatas = [];

    public Label mName = null!;
    public Label mDesc = null!;
    public SceneObject? mModel;
    public Image mClass = null!;
    public SceneObject mBlackBg = null!;
    public SceneObject mLockIcon = null!;

    /// <summary>A "new" tag, which the book does not show.</summary>
    public SceneObject mNew = null!;

    public PARTNER? mData;

    protected override int RowCount => mDatas.Count;

    /// <summary>The list's "Offset", for a view 300 high.</summary>
    public static SceneObject ListLayout()
    {
        // The cards lie as far below the camera as the middle of the bounds; their parent lifts them back into view.
        const float Depth = (NearBound + FarBound) / 2;
        const float FirstRowY = 53;
        return Kit.Group("Offset", Enumerable.Range(0, page.Count).Select(index => Card(index).At(
            (index % Columns - (Columns - 1) / 2f) * (CardWidth + 6),
            FirstRowY - index / Columns * PageHeight / Rows - Depth))).At(0, Depth);
    }

    public static new void Show()
    {
        CameraSlot<RavaraveBookSlot>.Show();
        SetDatas();
    }

    public static void SetDatas()
    {
        var owned = Account.Instance.MyPartners.ConvertAll(partner => Get<PARTNER>(partner.Sid));
        var byClass = Comparer<PARTNER>.Create(SortByClass);
        mDatas.Clear();
        mDatas.AddRange(owned.Order(byClass));
        mDatas.AddRange(Datas<PARTNER>().Values.Except(owned).Order(byClass));
        MarkAll();
    }

    public static int SortByClass(PARTNER a, PARTNER b) => Rank(a).CompareTo(Rank(b));

    public void SetData(PARTNER data)
    {
        mData = data;
        mModel.Live()?.DestroyNow();
        mAnimation = null;
        mNew.Active = false;
        mBlackBg.Active = mLockIcon.Active = Account.Instance.GetMyPartners(data.ID) == null;
        mClass.SpriteName = Helper.GetClassIconName(data.PartnerClass);
        mName.Text = data.Name;
        mModel = PrizeLooks.Stand(Helper.CreateRavaraveModel(data.ModelName), Object, 0, 0, scale: ModelScale);
        mAnimation = mModel?.Get<FlatRigAnimation>();
        mDesc.Text = StringTable.Get(data.BookTextId) ?? "";
    }

    public void Click()
    {
        if (mData != null)
        {
            RavaraveBookWindow.Self.SetData(mData);
        }
    }

    protected override void DrawRow() => SetData(mDatas[mIndex]);

    /// <summary>A card past the last row keeps what it shows.</summary>
    protected override void DrawNoRow()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mDatas = [];
    }

    static int Rank(PARTNER data) =>
        Array.IndexOf(classOrder, data.PartnerClass.ToLowerInvariant()) is >= 0 and var rank ? rank : classOrder.Length;

    static SceneObject Card(int index)
    {
        var slot = new RavaraveBookSlot { mIndex = index };
        return Kit.Card($"Slot{index}", CardWidth, CardHeight).OnTap(slot.Click, CardWidth, CardHeight).With(slot).With(
            Kit.Image("Disc", "disc", 68, 68).Tinted(Palette.Cream).At(0, 24),
            Kit.Label("Name", "", width: CardWidth - 24, size: 19).At(0, 73).Out(out slot.mName),
            Kit.Icon("Class", "store_ravarave_grade_c", 34).At(-60, 28).Out(out slot.mClass),
            Kit.Paragraph("Desc", "", CardWidth - 18, 74, TextStyle.Body, size: 14).At(0, -50).Out(out slot.mDesc),
            Kit.Image("Sprite", "card_shade", CardWidth, CardHeight).Tinted(Color.White with { A = 0.7f })
                .At(0, 0, -20).Out(out slot.mBlackBg),
            Kit.Icon("lock", "icon_lock", 36).At(58, 28, -21).Out(out slot.mLockIcon),
            Kit.Image("NEW", "tag_new").At(52, 66, -21).Inactive().Out(out slot.mNew));
    }
}
