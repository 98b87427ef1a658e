using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plumtrack.Game;

// The friend board, built from the server's friend ranking or its stored copy, and the world board, made up on the device
// around the player's best score.
public sealed partial class TRUserData
{
    /// <summary>The stored friend ranking of a player without friends.</summary>
    public const string NoFriends = "0";

    const int FriendsShown = 7;
    const int WorldRivals = 7;
    const int NoHeadIcon = 1;
    const int HeadIconChoices = 5;

    // Where the world board puts a player whose score no band below places.
    const int BottomRank = 299_999;

    /// <summary>The most coins of one run, kept apart for the guest save.</summary>
    static string BestCoinKey => GameSystem.fastIteration ? "fc_fast" : "fc";

    static DateTime Never => GetServerDate(0);

    /// <summary>The player's own entry at a rank, with the weekly best score or the all-time best.</summary>
    public LBSlot GetSelfLBSlot(int rank, bool isFrirnd)
    {
        hc = PrefsStore.GetInt(BestCoinKey, 0);
        if (hc < ResultWindow.mTotalCoin)
        {
            hc = ResultWindow.mTotalCoin;
            PrefsStore.SetInt(BestCoinKey, hc);
        }

        var player = Account.Instance;
        var hero = player.SelectCharacter.Data?.ID ?? -1;
        return new LBSlot
        {
            uid = UserDataId ?? "",
            gameid = UserGameId,
            rank = rank,
            name = player.MyInfo.Nickname,
            heroid = hero,
            herolv = player.GetCharacterLv(hero),
            ravaraveid = player.SelectPartner.Data?.ID ?? -1,
            lv = player.Level,
            highscore = isFrirnd ? player.WeeklyHighscore : player.HighScore,
            highcoin = hc,
            headIcon = UserHeadId,
            lastplay_date = Never,
            last_recv_energy_candy_date = Never,
        };
    }

    /// <summary>
    /// Rebuilds the friend board from a friend ranking: a list in rank order, or a reply whose "data" is one. None stands for
    /// the stored copy. The player is placed before the first friend whose score they reach. A text that is not a ranking
    /// leaves the player alone on the board and the stored copy as it was.
    /// </summary>
    public void GetFriendLBDataFinc(string? text = null)
    {
        text ??= Db.FriendLBData;
        mFirendLBData.Clear();
        if (text == NoFriends || RankingIn(text) is not { } friends)
        {
            mFirendLBData.Add(GetSelfLBSlot(1, true));
            return;
        }

        var (rank, placed) = (0, false);
        foreach (var element in friends.Take(FriendsShown))
        {
            var friend = FriendEntry(element, rank + 1);
            if (GameSystem.userType != UserLoginType.LocalUser && DeviceId == friend.uid)
            {
                rank = friend.rank;
            }
            else if (friend.gameid == UserGameId)
            {
                // The server lists the player among their friends; the player's own entry stands in for that line.
            }
            else if (placed || Account.Instance.HighScore < friend.highscore)
            {
                rank = friend.rank;
                mFirendLBData.Add(friend);
            }
            else
            {
                mFirendLBData.Add(GetSelfLBSlot(friend.rank, true));
                rank = ++friend.rank;
                mFirendLBData.Add(friend);
                placed = true;
            }
        }

        if (!placed)
        {
            mFirendLBData.Add(GetSelfLBSlot(rank, true));
        }

        // A reply is kept as the ranking it carries.
        Db.FriendLBData = friends.Parent == null ? text : friends.ToJsonString();
        Db.Save();
    }

    /// <summary>Rebuilds the world board around the player's best score; the text is only kept.</summary>
    public void GetWorldLBDataFinc(string? text = null)
    {
        mhighscore.Clear();
        text ??= Db.WorldLBData;
        GetSelfLBSlot(0, true);
        mWorldLBData.Clear();

        var best = Db.Highscore;
        var rank = Math.Max(1, DrawRivals(best, Db.IsVip));
        for (var k = 0; k <= WorldRivals; k++)
        {
            var entry = new LBSlot
            {
                uid = "1",
                gameid = "1",
                rank = rank++,
                name = "1",
                heroid = 0,
                herolv = 0,
                ravaraveid = 0,
                lv = 0,
                highcoin = 1,
                headIcon = Rng.Range(1, HeadIconChoices + 1),
                lastplay_date = Clock.Now,
                last_recv_energy_candy_date = Never,
            };

            if (k == 1)
            {
                // The rank is stored one past the player's own, for the popup after a run.
                Db.Ranking = rank;
                Db.Save();
                (entry.name, entry.heroid, entry.herolv, entry.ravaraveid, entry.lv) = (Db.Nickname, 1, 1, 1, 1);
                entry.highscore = best;
            }
            else
            {
                // The rival above the player is drawn last; those below come down from the highest.
                var drawn = k == 0 ? WorldRivals - 1 : WorldRivals - k;
                entry.highscore = best == 0 ? 0 : mhighscore.ElementAtOrDefault(drawn);
            }

            if (entry.gameid == UserGameId)
            {
                rank--;
            }
            else
            {
                mWorldLBData.Add(entry);
            }
        }

        Db.WorldLBData = text;
        Db.Save();
    }

    /// <summary>The first friend on the board, in board order, whom a score reaches; none when there is none.</summary>
    public LBSlot? checkFriendRand(int score) =>
        mFirendLBData.FirstOrDefault(entry => entry.gameid != UserGameId && entry.highscore <= score);

    /// <summary>Nothing to fetch: the world board is made on the device by <see cref="GetWorldLBDataFinc"/>.</summary>
    public void GetWorldLBData()
    {
    }

    /// <summary>Draws the rivals' scores into <see cref="mhighscore"/>, in order, and estimates the rank above the player's.</summary>
    int DrawRivals(int best, int vip)
    {
        const int Million = 1_000_000;
        const int VipFloor = 3 * Million;
        const int VipTopRank = 3;

        int rank;
        if (best > Million && vip == 0)
        {
            rank = 2000 - (best - Million) / 10_000;
            Draw(best - 50_000, best - 1, best, best + 29_999);
        }
        else
        {
            rank = BottomRank;
        }

        if (best > VipFloor && vip == 1)
        {
            rank = Math.Max(VipTopRank, 10 - (best - VipFloor) / 500_000);
            Draw(VipFloor, best - 1, best, best + 499_999);
        }
        else if (best > Million && best <= VipFloor && vip == 1)
        {
            rank = 2010 - (best - Million) / 1000;
            Draw(best - 5000, best - 1, best, best + 2999);
        }
        else if (best > 100_000 && best <= Million)
        {
            rank = 52_010 - 5 * best / 100;
            Draw(best - 100, best - 1, best, best + 59);
        }
        else if (best is >= 0 and <= 100_000)
        {
            rank -= 25 * best / 10;
            Draw(best - 5, best - 1, best, best + 2);
        }

        return rank;
    }

    /// <summary>Six scores in a range below the player's and one in a range from it, both ends included.</summary>
    void Draw(long belowFrom, long belowTo, long aboveFrom, long aboveTo)
    {
        for (var i = 0; i < WorldRivals - 1; i++)
        {
            mhighscore.Add(Between(belowFrom, belowTo));
        }

        mhighscore.Add(Between(aboveFrom, aboveTo));
        mhighscore.Sort();

        static int Between(long from, long to) =>
            Rng.Range((int)Math.Clamp(from, int.MinValue, int.MaxValue - 1), (int)Math.Clamp(to + 1, int.MinValue, int.MaxValue));
    }

    static JsonArray? RankingIn(string text)
    {
        try
        {
            return JsonNode.Parse(text) switch
            {
                JsonArray list => list,
                JsonObject reply => reply["data"] as JsonArray,
                _ => null,
            };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    LBSlot FriendEntry(JsonNode? element, int rank)
    {
        var friend = new LBSlot
        {
            rank = rank,
            name = element?["gameName"]?.ToString() ?? "",
            heroid = NumberOr(element, "curRole", 1),
            herolv = NumberOr(element, "roleLv", 1),
            ravaraveid = NumberOr(element, "curPet", 1),
            lv = NumberOr(element, "gameLv", 1),
            highscore = NumberOr(element, "score", 1),
            highcoin = NumberOr(element, "getMaxCoin", 1),
            headIcon = NumberOr(element, "headIcon", NoHeadIcon),
            uid = element?["userId"]?.ToString() ?? "",
            gameid = element?["gameId"]?.ToString() ?? "",
            lastplay_date = Clock.Now,
        };

        var gift = (mGiveFriendLifeArr as JsonArray)?.FirstOrDefault(given => given?["userId"]?.ToString() == friend.uid);
        friend.last_recv_energy_candy_date = gift == null ? Never : GetServerDate(long.TryParse(
            gift["timestamp"]?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0);
        return friend;
    }

    /// <summary>A whole number written as a number or as text; the fallback when it is null or no number.</summary>
    internal static int NumberOr(JsonNode? element, string name, int fallback) =>
        int.TryParse(element?[name]?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;
}
