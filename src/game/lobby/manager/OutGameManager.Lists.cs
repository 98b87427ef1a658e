/*
 * Forwards the filling, resetting and sorting of the lobby's lists unchanged to SelectMenu, so
 * that entry code such as FillScreen, ShowNewCast and the tab methods can refresh a list here
 * without holding any of its state.
 */
namespace Plumtrack.Game;

// Filling the lists of the select menu, whose state is its own object's.
public sealed partial class OutGameManager
{
    public void SetCharacterList() => SelectMenu.SetCharacterList();

    public void SetPartnerList() => SelectMenu.SetPartnerList();

    public void SetWalkTagList() => SelectMenu.SetWalkTagList();

    public void SetCoinList() => SelectMenu.SetCoinList();

    public void SetGemList() => SelectMenu.SetGemList();

    public void SetEnegyCandyList() => SelectMenu.SetEnegyCandyList();

    public void SetRavaraveBookList() => SelectMenu.SetRavaraveBookList();

    public void ResetGemList() => SelectMenu.ResetGemList();

    public void PartnerSort() => SelectMenu.PartnerSort();

    public void SortPartnerList() => SelectMenu.SortPartnerList();
}
