/*
 * Tests the limits of coins, diamonds, candies and item counts, both when they are earned and when
 * they are read from a save. The tests work on the local server's db: one pushes each balance past
 * the largest int, the other writes impossible numbers into the save and loads it.
 */
using static Plumtrack.Game.NetModuleLocal;
using static Plumtrack.Tests.ServerPlay;

namespace Plumtrack.Tests;

public class BalanceLimitTests
{
    const int Top = int.MaxValue;

    [Fact]
    public void Every_way_to_earn_stops_at_the_top_instead_of_wrapping_into_a_debt() => Play(db => db.mNumDiamonds = 1000, game =>
    {
        (string Way, Action Near, Action Earn, Func<int> Held)[] ways =
        [
            ("run", () => db.NumCoins = Top - 10, () => game.Apply(new PlayResultReq { Coin = 1000, Exp = 1 }), () => db.NumCoins),
            ("coin pack", () => db.NumCoins = Top - 10, () => game.Apply(new BuyProductReq { Sid = 1 }), () => db.NumCoins),
            ("candy pack", () => db.NumEnergyCandies = Top - 1, () => game.Apply(new BuyProductReq { Sid = 11 }), () => db.NumEnergyCandies),
            ("gift", () => db.mNumDiamonds = Top - 10, () => TRUserData.Instance.AddItemByGiftID("002", 1000, out _), () => db.NumDiamonds),
            ("boosters", () => db.AddItems(1, Top - db.GetItemCount(1) - 1), () => db.AddItems(1, 1000), () => db.GetItemCount(1)),
        ];
        foreach (var (way, near, earn, held) in ways)
        {
            // Each near step leaves room for less than earn then adds, so a plain sum would wrap
            // to a negative number.
            near();
            earn();
            Assert.Equal((way, Top), (way, held()));
        }
    });

    [Fact]
    public void Counts_and_balances_read_from_a_save_stay_within_what_a_save_can_hold() => TestGame.Play(game =>
    {
        // Saving first puts real records in place, so only the counts and balances written below
        // are wrong.
        db.Save();
        foreach (var count in new[] { "NumCharacters", "NumRavaraves", "NumItems" })
        {
            db.WriteInt(count, 2_000_000_000);
        }

        db.WriteInt("NumCoins", -5);
        db.WriteInt("NumDiamonds", int.MinValue);
        db.WriteInt("NumEnergyCandies", -1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        db.Load();

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
        // The number of stored keys bounds what is loaded, not the claimed count: 30 keys would
        // allow 45 records at most.
        Assert.InRange(db.CharacterInven.Count + db.RavaraveInven.Count + db.ItemInven.Count, 3, PrefsStore.Keys.Count * 3 / 2);
        Assert.Equal((0, 0, 0), (db.NumCoins, db.NumDiamonds, db.NumEnergyCandies));
        Assert.Contains(game.Logged, line => line.Contains("NumItems of 2000000000"));
    });
}
