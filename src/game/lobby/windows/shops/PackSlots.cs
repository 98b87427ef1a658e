using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

/// <summary>A pack that is sold for gems.</summary>
public abstract class PackSlot : ProductSlot
{
    public SHOP mData = null!;

    public override void SetData(int sid)
    {
        mData = Get<SHOP>(sid);
        Fill(mData.Name, mData.IconName, Numbers.Grouped(mData.CashCost));
    }

    public override void Buy()
    {
        RestButton();
        if (!Shortage.OfGems(mData.CashCost))
        {
            NetReqWindow.Request(new BuyProductReq { Sid = mData.ID }, NetReqWindow.Self.OnBuyProduct, true);
        }
    }

    protected static SHOP[] Packs(SHOP.SHOP_TYPE type) => [.. Datas<SHOP>().Values.Where(pack => pack.ShopType == type)];
}

/// <summary>A pack of coins.</summary>
public sealed class CoinSlot : PackSlot
{
    const float Pitch = 146;

    /// <summary>The empty grid that the lobby fills.</summary>
    public static SceneObject ListLayout() => CardRow(Pitch, Packs(SHOP.SHOP_TYPE.COIN).Length);

    [Template("UI/CoinSlot")]
    static SceneObject Layout() => new CoinSlot().Card(Pitch, Color.Hex(0xffe6a3), Currency.Gem);
}

/// <summary>A pack of energy candies.</summary>
public sealed class EnegyCandySlot : PackSlot
{
    const float Pitch = 172;

    /// <summary>A grid with every pack in it.</summary>
    public static SceneObject ListLayout()
    {
        var grid = CardRow(Pitch, Packs(SHOP.SHOP_TYPE.ENEGYCANDY).Length);
        Restock(grid);
        return grid;
    }

    /// <summary>Replaces the cards of a grid by new ones, a card for each pack.</summary>
    public static List<EnegyCandySlot> Restock(SceneObject grid)
    {
        foreach (var old in grid.Children.ToArray())
        {
            old.DestroyNow();
        }

        List<EnegyCandySlot> cards = [];
        foreach (var pack in Packs(SHOP.SHOP_TYPE.ENEGYCANDY))
        {
            grid.With(Templates.Instantiate("UI/EnegyCandySlot").Out(out EnegyCandySlot card));
            card.SetData(pack.ID);
            cards.Add(card);
        }

        grid.Require<Grid>().Reposition();
        return cards;
    }

    [Template("UI/EnegyCandySlot")]
    static SceneObject Layout() => new EnegyCandySlot().Card(Pitch, Color.Hex(0xffd0de), Currency.Gem);
}
