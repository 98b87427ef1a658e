using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

/// <summary>A card of the character shop: today's try-outs first, then every open character, owned or for sale.</summary>
public sealed partial class CharacterSlot : CastSlot<CharacterSlot>
{
    const int ShopTab = 2;
    const int SoldForCoins = 1;
    const int TryOutPartner = 1;
    const float ModelScale = 0.8f;
    const float FadeSeconds = 0.25f;

    static readonly Vector3 modelPlace = new(3, 0, -10);
    static readonly Vector3 unofferedPrice = new(0, -10000, 0);

    public static readonly List<CHARACTER> mDatas = [];

    /// <summary>The number of try-out cards in front of <see cref="mDatas"/>.</summary>
    public static int IndexOffset;

    public CHARACTER? mData;
    public CHARACTERSKILL mSkillData = null!;

    /// <summary>Where the buy buttons stand on the card.</summary>
    public Vector3 mBuyButtonPosition;

    /// <summary>Sends the buy buttons to the popup for locked characters.</summary>
    public bool mIsLock;

    CHARACTER? described;

    public bool UseDemo => mIndex < GameSystem.experimentalCharIDs.Length && GameSystem.experimentalCharIDs[mIndex] > 0;

    protected override int RowCount => mDatas.Count + IndexOffset;

    protected override bool IsChosen => mData != null && mData.ID == Player.SelectCharacter.Data.ID;

    protected override bool HoldsRow => mData != null;

    public static void ClearDatas() => mDatas.Clear();

    public static void SetData(CHARACTER row)
    {
        if (Player.GetCharacterLv(row.ID) > 0)
        {
            GameSystem.UseExperimentalChar(row.ID);
        }

        mDatas.Add(row);
    }

    public static void SortData()
    {
        mDatas.Sort(SortByShopIndex);
        IndexOffset = GameSystem.GetExperimentalCharCount();
    }

    public static int SortByShopIndex(CHARACTER a, CHARACTER b) => a.ShopPosition.CompareTo(b.ShopPosition);

    /// <summary>The x at which the list's camera has a character's card in view.</summary>
    public static float GetScrollPosition(int sid) =>
        mDatas.FindIndex(row => row.ID == sid) is >= 0 and var place ? (place + IndexOffset - 1.5f) * Pitch : Pitch;

    public static void ResetSlots()
    {
        IndexOffset = GameSystem.GetExperimentalCharCount();
        MarkAll();
    }

    public static new void Hide()
    {
        CameraSlot<CharacterSlot>.Hide();
        if (CharacterLevelUpWindow.Self.Live() is { IsShow: true } popup)
        {
            popup.Hide();
        }
    }

    public void SelectCharacter()
    {
        if (mData == null || IsChosen)
        {
            return;
        }

        Player.SendCharacterID = true;

        // The relief runner is never the main one: the two swap, and the first change of runner fills the empty place.
        if (Player.SelectWalkTagCharacter?.Data is not { } relief || relief.ID == mData.ID)
        {
            WalkTagSlot.Choose(Player.SelectCharacter.Data.ID);
        }

        Player.SelectCharacter.SetCharacter(mData.ID);
        PrefsStore.SetInt(Account.SelectedCharacterKey, mData.ID);
        PrefsStore.Save();

        OutGameManager.Instance.SetWalkTagList();
        WalkTagSlot.ResetSlots();
        CastParts.RefreshRankings();
    }

    public void Buy()
    {
        CharacterWindow popup = mIsLock ? CharacterBuyWindow2.Self : CharacterBuyWindow.Self;
        popup.SetCharacter(mData!);
    }

    public void LevelUp()
    {
        if (UseDemo)
        {
            CharacterLevelUpWindow.Self.SetDemoCharacter(mData!);
        }
        else
        {
            CharacterLevelUpWindow.Self.SetCharacter(mData!);
        }
    }

    public void Click()
    {
        if (mBuyRoot.Active)
        {
            Buy();
        }
        else
        {
            LevelUp();
        }
    }

    /// <summary>Starts the try-out run, which uses the offer up.</summary>
    public void Demo()
    {
        GameSystem.playMode = GameSystem.PlayMode.Experimental;
        Player.UseBoostItemUpdate();
        GameSystem.experimentalCharID = mData!.ID;
        GameSystem.experimentalRavaraveID = TryOutPartner;
        NetReqWindow.Self.Show();
        PTSceneFade.FadeOut(FadeSeconds, 0, OutGameManager.Instance.SceneFadeOutDone);
        GameSystem.UseExperimentalChar(mData.ID);
    }

    /// <summary>Puts a word in place of the gem price.</summary>
    public void showRMBuy() => ShowGemPrice(false);

    public void hideRMBuy() => ShowGemPrice(true);

    public void Reset()
    {
        if (mData == null)
        {
            return;
        }

        if (mData != described)
        {
            Describe(mData);
        }

        hideRMBuy();
        mDemoRoot.Active = UseDemo;
        if (UseDemo)
        {
            (mBuyRoot.Active, mInfoRoot.Active) = (false, false);
            return;
        }

        var level = Player.GetCharacterLv(mData.ID);
        if (level > 0)
        {
            ShowOwned(level);
        }
        else
        {
            ShowForSale(mData);
        }
    }

    protected override void DrawRow()
    {
        mData = UseDemo ? Get<CHARACTER>(GameSystem.experimentalCharIDs[mIndex]) : mDatas[mIndex - IndexOffset];
        Reset();
    }

    /// <summary>
    /// The list has lost a try-out card, and this slot its row. A slot up to the one just after the first page waits where
    /// it is; a later one goes back a page.
    /// </summary>
    protected override void DrawNoRow()
    {
        if (mIndex > SlotCount)
        {
            Jump(-1);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mBuyButtonPosition = mBuyBtns[0].LocalPosition;
    }

    protected override void OnStep()
    {
        if (mBuyRoot.Active || !GameSystem.CharcterFlag)
        {
            canlevelupflag.Active = false;
        }

        // Drawn at every step, the cards follow the coins, the levels and the offers without being told.
        IndexOffset = GameSystem.GetExperimentalCharCount();
        mIsChanged = false;
        base.OnStep();
    }

    /// <summary>Draws what only changes with the row.</summary>
    void Describe(CHARACTER row)
    {
        described = row;
        mSkillData = Get<CHARACTERSKILL>(row.CharacterSkill);
        ShowTitle(row.Name, row.CharacterClass);
        ShowStanding(row, modelPlace, ModelScale);
        mDesc.Text = StringTable.Get(row.SkillTextId) ?? "";
        fenshu.Enabled = row.Is_addpoint == 1;
        fenshu.Text = "Score+" + row.Bonus_points;
    }

    void ShowOwned(int level)
    {
        (mBuyRoot.Active, mInfoRoot.Active) = (false, true);
        mLevel.SetNumber(level);
        canlevelupflag.Active = false;
        mLevelUpButton.Active = level < SKILL.MaxLevel;
        mLevelMaxButton.Active = !mLevelUpButton.Active;
        if (mLevelUpButton.Active)
        {
            mSkillData = Get<CHARACTERSKILL>(mData!.CharacterSkill);
            var cost = mSkillData.C_upcostLv[level];
            canlevelupflag.Active = EarnsLevelMark(cost, ShopTab, GameSystem.CharcterFlag, ref GameSystem.charcterhide);
        }

        ParkChoice();
    }

    /// <summary>The price in the currency that the character is sold for; the other button waits far below.</summary>
    void ShowForSale(CHARACTER row)
    {
        (mBuyRoot.Active, mInfoRoot.Active) = (true, false);
        var (sold, parked) = row.Open_Condition == SoldForCoins ? (0, 1) : (1, 0);
        mBuyBtns[sold].LocalPosition = mBuyButtonPosition;
        mBuyBtns[parked].LocalPosition = unofferedPrice;
        mCostLabels[0].SetNumber(row.CoinCost);
        mCostLabels[1].SetNumber(row.CashCost);
        ShowCard(false);
    }

    void ShowGemPrice(bool shown) => (mIcons[1].Enabled, mCostLabels[1].Enabled, mCashname.Enabled) = (shown, shown, !shown);
}
