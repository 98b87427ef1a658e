namespace Plumtrack.Game;

// The ways into the shops and windows, for the lobby's buttons and for messages that send the player somewhere.
public sealed partial class OutGameManager
{
    public void GoShop()
    {
        ZUKSdk.onEvent("click_08");
        ShowSelectMenu();
    }

    public void GoCoinShop()
    {
        ShowSelectMenu();
        ShopCoin();
        ZUKSdk.onEvent("click_11");
        HideBuyWindow();
    }

    public void GoGemShop()
    {
        ZUKSdk.onEvent("click_12");
        ShowSelectMenu();
        ShopGem();
    }

    public void GoECShop()
    {
        ShowSelectMenu();
        ShopEnegyCandy();
        GameSystem.Giftmark = false;
    }

    public void GoECShop1()
    {
        ZUKSdk.onEvent("click_13");
        CallAfter(WindowDelay, cdlifeshop);
    }

    public void cdlifeshop() => CandylifeshopWindow.Self.Show();

    public void GoPartnerShop()
    {
        ShowSelectMenu();
        ShopRavaraveBuy();
    }

    public void GoCharacterShop()
    {
        ShowSelectMenu();
        ShopCharacter();
        AskForOffer(Provenance.CharacterShop);
        PTSound.Play("ui_click");
    }

    public void GoRavaraveShop()
    {
        ShowSelectMenu();
        ShopRavarAve();
        AskForOffer(Provenance.PartnerShop);
        PTSound.Play("ui_click");
    }

    public void GoWalktagShop()
    {
        ShowSelectMenu();
        ShowWalkTagList();
    }

    public void ShowOptionWindow() => OptionWindow.Self.Show();

    public void FortuneCandy() => FortuneAskWindow.Self.Show();

    public void ShowGiftPartnerWindow() => TRPartnerGiftWindow.Self.Show();

    /// <summary>
    /// Opens the mailbox on the lists the game holds. With no game server to answer, waiting for its list would leave the
    /// button without an effect.
    /// </summary>
    public void ShowMail()
    {
        TRMailManager.Self.Show();
        TRMailManager.Self.ShowMailLists();
    }
}
