/*
 * Builds the lobby's popup windows and puts them all into one top layer. Each area has a method
 * that returns its windows as an array, and Popups spreads those arrays into a single list for
 * Kit.TopLayer. Most windows come from the static Layout of their own class, while the quit window
 * is laid out here. A window that is missing from these arrays never reaches the layer, and a new
 * area method must be spread in Popups too.
 */
namespace Plumtrack.Game;

// Every window of the lobby, by area.
sealed partial class LobbyScene
{
    /// <summary>In front of every popup, since the back key calls it up over any that has no way out.</summary>
    const float QuitWindowZ = -300;

    static SceneObject[] CommonWindows() =>
    [
        NetReqWindow.Layout(), OkWindow.Layout(), MessageWindow.Layout(), MessageWindowOk.Layout(),
        SendOkWindow.Layout(), GiftTipsWindow.Layout(), TheCountTipsWindow.Layout(), GetAttendanceGiftWindow.Layout(),
        NoticeTipsWindow.Layout(),
    ];

    static SceneObject[] OptionWindows() =>
    [
        OptionWindow.Layout(), CouponWindow.Layout(), GameOutWindow.Layout(),
        TutorialWindow.Layout(), TutorialPictureWindow.Layout(),
    ];

    static SceneObject[] ShopWindows() =>
    [
        CharacterBuyWindow.Layout(), CharacterBuyWindow2.Layout(), CharacterLevelUpWindow.Layout(), WalktagWindow.Layout(),
        PartnerBuyWindow.Layout(), PartnerLevelUpWindow.Layout(),
        CandylifeshopWindow.Layout(), CandyLifeShop.Layout(), DiscountStoreWindow.Layout(),
    ];

    static SceneObject[] DrawWindows() =>
    [
        RavaravePickWindow.Layout(), RavaravePickOkWindow.Layout(), RavaravePickLevelupWindow.Layout(),
        RavaravePickCoinWindow.Layout(), CharacterPickLevelupWindow.Layout(), CharacterPickCoinWindow.Layout(),
        FortuneAskWindow.Layout(), FortuneWindow.Layout(), FortuneOkWindow.Layout(),
        LotteryManager.Layout(), ActivityLotteryDescWindow.Layout(), RavaraveBookWindow.Layout(), TRPartnerGiftWindow.Layout(),
    ];

    /// <summary>
    /// Not static like most of its neighbours, because GiftShelfWindow.Layout needs this scene's
    /// lobby.
    /// </summary>
    SceneObject[] OfferWindows() =>
    [
        GiftBox1yuanWindow.Layout(), GiftBoxredhatWindow.Layout(), GiftBoxBinrollWindow.Layout(),
        GiftBoxNewplayerWindow.Layout(), GiftBoxVipWindow.Layout(), GiftShelfWindow.Layout(lobby),
        TimeLimitGiftWindowsredhat.Layout(), TimeLimitWindowsbinluo.Layout(), TimeLimitWindowsonekey.Layout(),
        CartoonWindow.Layout(),
    ];

    static SceneObject[] GreetingWindows() =>
    [
        CreateUserWindow.Layout(), TRAttendanceWindow.Layout(), BonusTipWindow.Layout(), TRMainTaskWindow.Layout(),
        NoticeWindow.Layout(), OpenCharacterWindow.Layout(),
    ];

    /// <summary>
    /// TutorialHomeManager.Layout gives several objects, hence the spread, while
    /// SubTutorialWindow.Layout gives one.
    /// </summary>
    static SceneObject[] TourWindows() => [.. TutorialHomeManager.Layout(), SubTutorialWindow.Layout()];

    /// <summary>The mailbox, the notice board, the event popups and the weekly ranking reward.</summary>
    static SceneObject[] MailWindows() =>
    [
        MailWindow.Layout(), MailNoticeWindow.Layout(), EventAttendanceWindow.Layout(), EventPlayWindow.Layout(),
        QnAWindow.Layout(), WeekRankWindow.Layout(),
    ];

    /// <summary>Friends, friend requests, gifts to friends and boasts.</summary>
    static SceneObject[] FriendWindows() =>
    [
        AddFriendWindow.Layout(), InviteSendWindow.Layout(), InviteAcceptWindow.Layout(), InviteDeleteWindow.Layout(),
        CandySendWindow.Layout(), FortunePointSendWindow.Layout(), DelGameFriendSendWindow.Layout(),
        BoastSendWindowFromOutGame.Layout(), BoastSendAskWindowFromOutGame.Layout(),
    ];

    /// <summary>The leaderboards, their rows' windows and the player card.</summary>
    static SceneObject[] RankingWindows() =>
    [
        WorldGameFriendWindows.Layout(), TRPlayerInfoWindow.Layout(), TRUserHeadWindow.Layout(),
        TRAddBriskFriendWindow.Layout(), GemSendWindow.Layout(), GemSendAskWindow.Layout(),
    ];

    /// <summary>The second edition's mail, system notices and gift codes.</summary>
    static SceneObject[] ServiceWindows() =>
    [
        TRMailManager.Layout(), TRMailContentWindow.Layout(), TRGiftCodeWindow.Layout(), TRGiftCodeResult.Layout(),
        TRSysNoticeManager.Layout(),
    ];

    /// <summary>The game server's alerts.</summary>
    static SceneObject[] AlertWindows() => [TRAlertManager.Layout()];

    /// <summary>
    /// The two buying windows are given the lobby to work with. For the confirmation it is the
    /// other way round: the lobby keeps its root in mBuyOkWindowRoot.
    /// </summary>
    SceneObject[] UpgradeWindows() =>
        [BuyAbWindow.Layout(lobby), BuyWindow.Layout(lobby), BuyOkWindow.Layout().Out(out lobby.Upgrades.mBuyOkWindowRoot)];

    /// <summary>
    /// The arrays are built from left to right, so the common windows come first and the quit
    /// window last. The quit window does not depend on that place to be in front, since it has a z
    /// of its own.
    /// </summary>
    void Popups() => Kit.TopLayer(
    [
        .. CommonWindows(), .. OptionWindows(), .. UpgradeWindows(), .. ShopWindows(), .. DrawWindows(), .. OfferWindows(),
        .. GreetingWindows(), .. TourWindows(), .. MailWindows(), .. FriendWindows(), .. RankingWindows(),
        .. ServiceWindows(), .. AlertWindows(), QuitWindow(),
    ]);

    /// <summary>
    /// Starts hidden, with lobby.mQuitWindow as the handle for showing it. The dialog's close
    /// control and Stay both call HideQuitWindow, so Quit is the one control that leaves. The
    /// buttons are 170 wide and centred 95 to either side, which leaves 20 between them and 40 to
    /// each edge of the dialog.
    /// </summary>
    SceneObject QuitWindow() => Kit.Group("QuitWindow",
            Kit.Cover("Cover"),
            Kit.Dialog("Dialog", "Leaving already?", 440, 280, lobby.HideQuitWindow),
            Kit.Icon("Icon", "i_character_sleepy", 84).At(0, 52),
            Kit.Paragraph("Desc", "Your progress is saved.", 380, 56, size: 21).At(0, -22),
            Kit.IconButton("Quit", "icon_exit", "Quit", Tone.Quiet, lobby.Quit, 170).At(-95, -84),
            Kit.IconButton("Stay", "icon_play", "Stay", Tone.Go, lobby.HideQuitWindow, 170).At(95, -84))
        .At(0, 0, QuitWindowZ).Out(out lobby.mQuitWindow).Inactive();
}
