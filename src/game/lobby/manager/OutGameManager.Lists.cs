using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

// Filling the lists of the select menu.
public sealed partial class OutGameManager
{
    const string SortKey = "RavaraveSort";
    const int SortOrders = 4;

    // With fewer than this, a list holds still.
    const int PartnersToScroll = 3;
    const int CharactersToScroll = 4;

    public void SetCharacterList()
    {
        CharacterSlot.ClearDatas();
        foreach (var character in Datas<CHARACTER>().Values.Where(character => character.IsOpen != 0))
        {
            CharacterSlot.SetData(character);
        }

        CharacterSlot.SortData();
        CharacterSlot.ResetSlots();
    }

    /// <summary>Lists the owned partners, and after them those that gems can buy.</summary>
    public void SetPartnerList()
    {
        PartnerSlot.ClearDatas();
        foreach (var owned in Player.MyPartners)
        {
            var row = TryGet<PARTNER>(owned.Sid) ?? throw new InvalidOperationException($"PARTNER {owned.Sid} is illegal");
            PartnerSlot.SetData(row, owned);
        }
        foreach (var partner in Datas<PARTNER>().Values.Where(row => row.CashCost > 0 && Player.GetMyPartners(row.ID) == null))
        {
            PartnerSlot.SetData(partner, new AHRavaraveInfo { Sid = partner.ID });
        }

        PartnerSlot.ResetSlots();
        SortPartnerList();

        // Rows for sale count too: they must be within reach, and a partner that was just won is sorted behind them.
        AllowScrolling(SELECTMENU.PARTNER, PartnerSlot.mDatas.Count >= PartnersToScroll);
    }

    public void SetWalkTagList()
    {
        WalkTagSlot.ClearDatas();
        mWalktagEmptyMark.Active = Player.GetCharacterCount() < 2;
        if (!mWalktagEmptyMark.Active)
        {
            foreach (var character in Player.MyCharacters.Where(character => character.Sid != Player.SelectCharacter.Data.ID))
            {
                WalkTagSlot.SetData(character.Sid);
            }
        }
        AllowScrolling(SELECTMENU.WALKTAG, Player.GetCharacterCount() >= CharactersToScroll);
    }

    public void SetCoinList() => BuildRows(SELECTMENU.COIN, "UI/CoinSlot", mCoinSlots, (row, id) => row.SetData(id),
        Datas<SHOP>().Where(product => product.Value.ShopType == SHOP.SHOP_TYPE.COIN).Select(product => product.Key));

    public void SetGemList() =>
        BuildRows(SELECTMENU.GEM, "UI/GemSlot", mGemSlots, (row, id) => row.SetData(id), Datas<DATACASH>().Keys);

    public void SetEnegyCandyList() => mSelectLists[(int)SELECTMENU.ENEGYCANDY]!.RepositionNow = true;

    public void SetRavaraveBookList() => RavaraveBookSlot.SetDatas();

    public void ResetGemList() => mGemSlots.ForEach(row => row.Reset());

    public void PartnerSort()
    {
        PrefsStore.SetInt(SortKey, (PrefsStore.GetInt(SortKey) + 1) % SortOrders);
        SortPartnerList();
    }

    public void SortPartnerList()
    {
        var order = PrefsStore.GetInt(SortKey);
        mCandySortIcon.SpriteName = $"store_ravarave_sort{order + 1:00}";
        mCandySortIcon.SizeToPicture();
        PartnerSlot.Sort(order);
    }

    void AllowScrolling(SELECTMENU tab, bool allowed) => mSelectListRoots[(int)tab]!.Require<DragCamera>().Enabled = allowed;

    void BuildRows<TRow>(SELECTMENU tab, string template, List<TRow> rows, Action<TRow, int> fill, IEnumerable<int> ids)
        where TRow : Component
    {
        rows.ForEach(row => row.Object.DestroyNow());
        rows.Clear();

        var grid = mSelectLists[(int)tab]!;
        foreach (var id in ids)
        {
            var row = rows.Appended(Templates.Instantiate(template).Require<TRow>());
            row.Object.SetParent(grid.Object, keepWorld: false);
            fill(row, id);
        }
        grid.RepositionNow = true;
    }
}
