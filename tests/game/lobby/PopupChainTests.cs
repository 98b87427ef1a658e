using static Plumtrack.Tests.LobbyPlay;

namespace Plumtrack.Tests;

public class PopupChainTests
{
    const string Packs = "GiftBox1yuanWindow GiftBoxredhatWindow GiftBoxBinrollWindow";

    [Theory]
    [InlineData(true, 0, "GiftBoxVipWindow")] // the first entry offers a player who is no VIP the VIP pack, and no drawn one
    [InlineData(true, 1, Packs)] // a VIP is offered the three hero packs only
    [InlineData(true, 2, "")] // any other mark gets neither
    [InlineData(false, 0, Packs + " GiftBoxNewplayerWindow GiftBoxVipWindow")] // after a run all five are drawn
    [InlineData(false, 2, Packs + " GiftBoxNewplayerWindow")]
    public void The_packs_drawn_depend_on_the_entry_and_the_vip_mark(bool firstEntry, int vip, string offered) =>
        TestGame.Play(game =>
        {
            game.EnterQuietLobby();
            PopupWindow[] windows =
            [
                GiftBox1yuanWindow.Self, GiftBoxredhatWindow.Self, GiftBoxBinrollWindow.Self, GiftBoxNewplayerWindow.Self,
                GiftBoxVipWindow.Self,
            ];
            var shown = new HashSet<string>();
            for (var draw = 0; draw < 60; draw++)
            {
                (OutGameLoader.mRandomNumber, TRUserData.Instance.mIsVIP) = (firstEntry, vip);
                Lobby.NoticeEnd1();
                foreach (var window in windows.Where(window => window.IsShow))
                {
                    shown.Add(window.GetType().Name);
                    window.HideImmediate();
                }
            }

            Assert.Equal(offered.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), shown.Order());
        });
}
