/*
 * Shows two gift cards, each offering the partner that TRUserData lists at the card's index once
 * the player owns enough partners. Cards join the static mParts when they start; the window
 * refreshes them through it before showing, and so does a claim when it is done. Reset derives a
 * card's state from the account, so the account has to change first.
 */
namespace Plumtrack.Game;

/// <summary>The partners that are given for collecting enough others.</summary>
public sealed class TRPartnerGiftWindow : PopupWindow
{
    const int Gifts = 2;

    public static TRPartnerGiftWindow Self { get; private set; } = null!;

    public static SceneObject Layout() => Kit.Popup(new TRPartnerGiftWindow(), "Collection gifts", 540, 380).With(
        Kit.Row("Gifts", 246, Enumerable.Range(0, Gifts).Select(TRGiftPartnerSlot.Layout)).At(0, -12));

    public override void Show()
    {
        // A card that has not started yet is not in mParts; it refreshes itself in OnStart.
        Reset();
        base.Show();
    }

    public void Reset() => TRGiftPartnerSlot.ResetAll();

    protected override void OnCreate() => Self = this;
}

/// <summary>One collection gift: claimed, locked or ready to claim, according to the partners that the player owns.</summary>
public sealed class TRGiftPartnerSlot : Component
{
    /// <summary>The rows of the current scene.</summary>
    public static readonly List<TRGiftPartnerSlot> mParts = [];

    public int mIndex;
    public Label mName = null!;
    public Label mDesc = null!;
    public Image mClassIcon = null!;
    public SceneObject mLockIcon = null!;
    public SceneObject mGetedIcon = null!;
    public SceneObject mGetButton = null!;
    public SysTable.PARTNER? mData;

    /// <summary>
    /// Looked up afresh at each read; null when the list has no entry at mIndex, and Reset then
    /// hides the card.
    /// </summary>
    GiftPartnerData? Gift => TRUserData.Instance.mGiftPartnerArr.ElementAtOrDefault(mIndex);

    public static SceneObject Layout(int index)
    {
        // The three states share one spot, so Reset must leave just one of them active.
        const float StateY = -110;
        var slot = new TRGiftPartnerSlot { mIndex = index };
        return Kit.Card($"Gift{index}", 232, 300).With(slot).With(
            PrizeLooks.Glory("Glory", 150).At(0, 46),
            Kit.Label("Name", "", TextStyle.Heading, 200).At(0, 124).Out(out slot.mName),
            Kit.Icon("ClassIcon", "store_ravarave_grade_c", 38).At(-82, 78).Out(out slot.mClassIcon),
            Kit.RoundButton("Details", "icon_search", "", Tone.Soda, slot.ShowContentView, 40).At(82, 78),
            Kit.Label("desc", "", width: 210).At(0, -44).Out(out slot.mDesc),
            Kit.Amount("lock", "icon_lock", "Locked").At(0, StateY).Out(out slot.mLockIcon),
            Kit.Amount("Geted", "icon_check", "Claimed").At(0, StateY).Out(out slot.mGetedIcon),
            Kit.IconButton("Button", "icon_gift", "Claim", Tone.Go, slot.Get).At(0, StateY).Out(out slot.mGetButton));
    }

    public static void ResetAll() => mParts.ForEach(slot => slot.Reset());

    public void Reset()
    {
        if (Gift is not { } gift)
        {
            Object.Active = false;
            return;
        }

        var player = Account.Instance;
        var count = player.MyPartners.Count;
        var owned = player.GetMyPartners(gift.mPid) != null;
        mName.Text = mData!.Name;
        mDesc.Text = $"收集{gift.mUnlockCount}个宠物将获得";
        mClassIcon.SpriteName = Helper.GetClassIconName(mData.PartnerClass);
        // With an mUnlockCount of 10, 9 partners show the lock and 10 the button; owning the gift
        // partner shows the claimed mark at either count.
        mGetedIcon.Active = owned;
        mLockIcon.Active = !owned && count < gift.mUnlockCount;
        mGetButton.Active = !owned && count >= gift.mUnlockCount;
    }

    public void ShowContentView() => RavaraveBookWindow.Self.SetData(mData!);

    public void Get() => GetConnectionFinc();

    /// <summary>Claims the gift.</summary>
    public void GetConnectionFinc()
    {
        var pid = Gift!.mPid;
        NetModuleLocal.db.AddRavarave(pid);
        NetModuleLocal.db.Save();
        // Must precede SetDatas, which rebuilds the book from MyPartners, and ResetAll, which
        // reads the same account for every card.
        Account.Instance.AddMyPartner(pid);
        OutGameManager.Instance.SetPartnerList();
        RavaraveBookSlot.SetDatas();
        ResetAll();
    }

    protected override void OnStart()
    {
        if (Gift is { } gift)
        {
            // Reset reads mData whenever there is a gift, so it is loaded before the first Reset.
            mData = SysTable.Get<SysTable.PARTNER>(gift.mPid);
            PrizeLooks.Stand(Helper.CreateRavaraveModel(mData.ModelName), Object, 0, 10);
        }

        Reset();
        mParts.Add(this);
        Reset();
    }

    /// <summary>
    /// The list is static and outlives the card, so ResetAll would otherwise reach a destroyed one.
    /// </summary>
    protected override void OnDestroy() => mParts.Remove(this);
}
