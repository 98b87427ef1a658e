namespace Plumtrack.Game;

/// <summary>Catches a price that the player cannot pay, and offers the shop that sells what is missing.</summary>
public static class Shortage
{
    const int CoinsText = 348;
    const int GemsText = 349;
    const int CandiesText = 350;
    const float Depth = -30;

    /// <summary>True, with the coin shop on offer, when the player has fewer coins than that.</summary>
    public static bool OfCoins(int cost, float z = Depth) =>
        Check(Account.Instance.Coin, cost, CoinsText, nameof(OutGameManager.GoCoinShop), z);

    /// <summary>True, with the gem shop on offer, when the player has fewer gems than that.</summary>
    public static bool OfGems(int cost) => Check(Account.Instance.Cash, cost, GemsText, nameof(OutGameManager.GoGemShop));

    /// <summary>True, with the energy shop on offer, when the player has fewer energy candies than that.</summary>
    public static bool OfCandies(int cost) => Check(Account.Instance.Life, cost, CandiesText, nameof(OutGameManager.GoECShop));

    static bool Check(int held, int cost, int textId, string shop, float z = Depth)
    {
        if (held >= cost)
        {
            return false;
        }

        var text = StringTable.Get(textId) ?? "";
        MessageWindow.Self.Show("Notice", text, OutGameManager.Instance.Object, shop, z, "button_font_buy");
        return true;
    }
}
