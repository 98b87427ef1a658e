/*
 * Checks the lobby's runner and relief lists, whose cards are kept in a static pool and matched to
 * the data by their index. The tests change the pool or its data directly, then let a step pass or
 * reset the slots, and read back which cards are active and where their buttons lie.
 */
namespace Plumtrack.Tests;

public class CardListTests
{
    /// <summary>
    /// A relief card moves the button it does not offer to this height; the runner cards below use
    /// -10000.
    /// </summary>
    const float FarBelow = -100000;

    [Fact]
    public void The_relief_list_draws_only_its_rows_and_parks_the_button_a_card_does_not_offer() => TestGame.Play(game =>
    {
        game.EnterLobby(db =>
        {
            db.AddCharacter(2);
            db.AddCharacter(3);
        }).Tap("Runners").Tap("Relay runner").Step();
        var cards = WalkTagSlot.mSlots.OrderBy(card => card.mIndex).ToArray();
        Assert.Equal([2, 3, null, null, null], cards.Select(card => card.mData?.ID));
        Assert.Equal([true, true, false, false, false], cards.Select(card => card.Object.Active));

        cards[1].SelectCharacter();
        Assert.Equal((true, FarBelow), (cards[1].mSelected, cards[1].mSelectButton.LocalY));
        Assert.Equal(cards[1].mSelectButtonPosition, cards[1].mSelectedButton.LocalPosition);
        Assert.Equal((cards[0].mSelectButtonPosition.Y, FarBelow), (cards[0].mSelectButton.LocalY, cards[0].mSelectedButton.LocalY));

        // The lobby refills the list shorter: the card that lost its row goes, and forgets it.
        WalkTagSlot.ClearDatas();
        // One row remains, so the card at index 1 has no data any more.
        WalkTagSlot.SetData(2);
        WalkTagSlot.ResetSlots();
        Assert.Equal((false, null), (cards[1].Object.Active, cards[1].mData));
    });

    [Fact]
    public void A_try_out_card_hides_the_level_mark_only_while_level_marks_are_not_allowed() => TestGame.Play(game =>
    {
        game.EnterLobby().Tap("Runners").Wait(0.5f);
        var tryOut = CharacterSlot.mSlots.Single(card => card.mIndex == 0);
        Assert.True(tryOut.UseDemo);
        foreach (var (allowed, shown) in new[] { (true, true), (false, false) })
        {
            GameSystem.CharcterFlag = allowed;
            // The mark is switched on before both passes, so a hidden one was hidden by the card's
            // own step.
            tryOut.canlevelupflag.Active = true;
            game.Step();
            Assert.Equal(shown, tryOut.canlevelupflag.Active);
        }
    });

    [Fact]
    public void A_runner_card_past_the_end_waits_up_to_index_five_and_goes_back_a_page_from_six() => TestGame.Play(game =>
    {
        game.EnterLobby().Tap("Runners").Wait(0.5f);
        var forCoins = CharacterSlot.mSlots.First(card => card.mBuyRoot.Active && card.mData!.Open_Condition == 1);
        Assert.Equal(forCoins.mBuyButtonPosition, forCoins.mBuyBtns[0].LocalPosition);
        Assert.Equal(-10000, forCoins.mBuyBtns[1].LocalY);

        var card = CharacterSlot.mSlots.Single(card => card.mIndex == 2);
        // One row is left, which puts index 2 and above past the end. A page is five cards: index
        // 5 stays, while 6 becomes 6 - 5 = 1.
        CharacterSlot.mDatas.RemoveRange(1, CharacterSlot.mDatas.Count - 1);
        foreach (var (index, after) in new[] { (5, 5), (6, 1) })
        {
            card.mIndex = index;
            game.Step();
            Assert.Equal(after, card.mIndex);
        }
    });
}
