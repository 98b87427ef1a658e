namespace Plumtrack.Game;

// The tabs of the select menu, whose state is its own object's.
public sealed partial class OutGameManager
{
    public enum SELECTMENU
    {
        CHARACTER,
        PARTNER,
        COIN,
        ENEGYCANDY,
        GEM,
        WALKTAG,
        RAVARAVEBUY,
        RAVARAVEBOOK,
        SENDGEM,
    }

    public static readonly Vector2 CloseButtonPlace = new(349, 162);

    public void ShopCharacter() => SelectMenu.ShopCharacter();

    public void ShopRavarAve() => SelectMenu.ShopRavarAve();

    public void ShopRavarAveTemp() => SelectMenu.ShopRavarAveTemp();

    public void ShopCoin() => SelectMenu.ShopCoin();

    public void ShopEnegyCandy() => SelectMenu.ShopEnegyCandy();

    public void ShopGem() => SelectMenu.ShopGem();

    public void ShowWalkTagList() => SelectMenu.ShowWalkTagList();

    public void ShowWalkTagListFromMainMenu() => SelectMenu.ShowWalkTagListFromMainMenu();

    public void CloseWalktagWindow() => SelectMenu.CloseWalktagWindow();

    public void ShopRavaraveBuy() => SelectMenu.ShopRavaraveBuy();

    public void ShopRavaraveBook() => SelectMenu.ShopRavaraveBook();

    public void ShopSendGem() => SelectMenu.ShopSendGem();

    public void ShowListUI(int index) => SelectMenu.ShowListUI(index);

    public void ShowTab(int index) => SelectMenu.ShowTab(index);

    public void HideListUI() => SelectMenu.HideListUI();
}
