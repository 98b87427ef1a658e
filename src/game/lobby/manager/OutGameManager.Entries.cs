namespace Plumtrack.Game;

// The ways into the shops and windows, for the lobby's buttons and for messages that send the player somewhere.
public sealed partial class OutGameManager
{
    const int FromCharacterShop = 7;
    const int FromPartnerShop = 8;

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

    public void GoECShop() => ShowSelectMenu();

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
        AskForOffer(FromCharacterShop);
        PTSound.Play("ui_click");
    }

    public void GoRavaraveShop()
    {
        ShowSelectMenu();
        ShopRavarAve();
        AskForOffer(FromPartnerShop);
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

    public void ShowMail()
    {
    }

    /// <summary>Has an offer drawn a moment from now, on top of what the button at that place has opened.</summary>
    void AskForOffer(int place)
    {
        (provenance, mainTaskGiftBox) = (place, 1);
    }
}
