/*
 * Plays the partner book in the lobby: the order of its cards, the claim of a gift partner while
 * the book is open, and the rule that the book's page and the partner popups do not open over each
 * other. OpenBook leads through the select menu to the book, after which the tests read the card
 * slots and window singletons directly. The claim runs over two sessions on one save, so the
 * second sees only what reached the disk.
 */
namespace Plumtrack.Tests;

public class CollectionTests
{
    const int FirstGift = 9;

    /// <summary>
    /// The cards are put in order by mIndex, so the tests do not depend on the order in which
    /// mSlots holds them.
    /// </summary>
    static IEnumerable<RavaraveBookSlot> Cards => RavaraveBookSlot.mSlots.OrderBy(card => card.mIndex);

    [Fact]
    public void TheBookListsOwnedPartnersFirstAndScrollsToItsLastCard() => TestGame.Play(game =>
    {
        game.EnterQuietLobby(db => Array.ForEach([6, 17], sid => db.AddRavarave(sid)));
        OpenBook(game);
        // Two partners are added, yet three cards are unlocked, because a new player already holds
        // one. Those three, "sbc", stand in front and the partners not owned follow.
        Assert.Equal("sbcrrrsssaaa", string.Concat(Cards.Select(card => card.mData!.PartnerClass)));
        Assert.Equal(3, Cards.TakeWhile(card => !card.mLockIcon.Active).Count());

        game.MoveTo(400, 160).Wheel(-30).Wait(3);
        var last = RavaraveBookSlot.mDatas[^1];
        // After the scroll the slot is looked up by the data it now carries, since its place in
        // the list no longer tells which partner it shows.
        game.Tap(Cards.Single(card => card.mData == last).Object).Wait(0.5f);
        Assert.Equal((true, last.Name), (RavaraveBookWindow.Self.IsShow, RavaraveBookWindow.Self.mName.Text));
    });

    [Fact]
    public void AClaimedGiftIsSavedAndUnlockedInTheOpenBook()
    {
        using var save = new TestSave();
        save.Play(game =>
        {
            game.EnterQuietLobby(db => Array.ForEach([2, 3, 4, 5, 6, 7, 8], sid => db.AddRavarave(sid)));

            // A second visit, which must not meet the rows of the first.
            TRPartnerGiftWindow.Self.Show();
            OpenBook(game.Step(2).Load("OutGame").Wait(1));
            game.Tap("Bar7/Board/Button").Tap("Claim").Step(2);
            Assert.Equal(2, TRGiftPartnerSlot.mParts.Count);
            Assert.True(game.Sees("Claimed") && game.Sees("Locked") && !game.CanTap("Claim"));
            Assert.Equal(RavaraveBookSlot.mDatas.Take(12), Cards.Select(card => card.mData));
            Assert.Equal((FirstGift, false), (Cards.First().mData!.ID, Cards.First().mLockIcon.Active));
            // The session breaks off without an orderly end, so the level read in the next one
            // proves that the claim itself was saved.
            game.EndsInCrash = true;
        });
        save.Play(game =>
        {
            game.EnterQuietLobby();
            Assert.Equal(1, Account.Instance.GetPartnerLv(FirstGift));
        });
    }

    [Fact]
    public void TheBookPageAndThePartnerPopupsKeepEachOtherShut() => TestGame.Play(game =>
    {
        game.EnterQuietLobby(db => db.AddRavarave(2).Level = 3);
        var (owned, other) = (SysTable.Get<SysTable.PARTNER>(2), SysTable.Get<SysTable.PARTNER>(3));
        var (book, levelUp, buy) = (RavaraveBookWindow.Self, PartnerLevelUpWindow.Self, PartnerBuyWindow.Self);
        book.SetData(owned);
        levelUp.SetPartner(owned);
        buy.SetPartner(other);
        Assert.Equal((true, false, false), (book.IsShow, levelUp.IsShow, buy.IsShow));

        book.Hide();
        // The page needs time to close. Until then it could still count as open and turn the
        // popups away.
        game.Wait(1);
        levelUp.SetPartner(owned);
        book.SetData(other);
        buy.SetPartner(other);
        Assert.Equal((false, true, true), (book.IsShow, levelUp.IsShow, buy.IsShow));
    });

    static void OpenBook(GameDriver game)
    {
        OutGameManager.Instance.ShowSelectMenu();
        OutGameManager.Instance.ShopRavaraveBook();
        game.Wait(0.5f);
    }
}
