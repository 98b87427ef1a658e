/*
 * Tests how the account singleton keeps characters, boosters, friends, mails and daily counts.
 * Each test runs inside TestGame.Play; some first fill the server's save through the StartServer
 * callback, others put records straight into the account. The booster tests depend on order: the
 * save is filled, UseBoostItemUpdate takes up the boosters for the run, and
 * CharacterStatus.SetData then applies them to a runner.
 */
using static Plumtrack.Game.SysTable;

namespace Plumtrack.Tests;

public class AccountTests
{
    static Account Player => Account.Instance;

    [Fact]
    public void Granting_an_owned_character_selects_it_at_its_stored_level() => TestGame.Play(game =>
    {
        game.StartServer(db => db.AddCharacter(3).Level = 4);
        // Character 3 is already stored at level 4, so the grant must find that record and select
        // it rather than begin a new one.
        NetModuleLocal.db.AddMyCharacter(3);
        Assert.Equal((4, 4, 2), (Player.GetCharacterLv(3), Player.SelectCharacter.SkillLevel, Player.GetCharacterCount()));
        Assert.Equal(3, PrefsStore.GetInt(Account.SelectedCharacterKey));

        Player.AddMyPartner(1);
        Assert.Single(Player.MyPartners);
    });

    [Fact]
    public void Gift_counts_start_again_on_another_day() => TestGame.Play(game =>
    {
        // The date a year back has the same day and month as today, so a comparison that left out
        // the year would wrongly keep its count of 30.
        var info = NetModuleLocal.MakeMyInfo();
        (info.giftdate_energy, info.giftcount_energy) = (Clock.Now.AddHours(-1), 30);
        (info.giftdate_fpoint, info.giftcount_fpoint) = (Clock.Now.AddYears(-1), 30);
        (info.kkomsgday_date, info.kkomsgdaycount) = (Clock.Now.AddDays(-9), 12);
        (info.frienddelete_date, info.frienddelete_count) = (Clock.Now.AddDays(-9), 4);
        info.ItemInven = new() { RandomBoosterSid = 7 };
        Player.SetMyInfo(info);
        Assert.Equal((30, 0), (Player.MyInfo.giftcount_energy, Player.MyInfo.giftcount_fpoint));
        // These two counts are nine days old and still stay as they were: SetMyInfo does not clear
        // them by day.
        Assert.Equal((12, 4), (Player.MyInfo.kkomsgdaycount, Player.MyInfo.frienddelete_count));
        // Items was not set above, yet it must read back as an empty list and not as null.
        Assert.Equal((0, 7), (Player.MyInfo.ItemInven.Items.Count, Player.MyInfo.ItemInven.RandomBoosterSid));
    });

    [Theory]
    [InlineData(new[] { 3, 7 }, 7)]
    [InlineData(new[] { -4, -2 }, 0)]
    [InlineData(new int[0], 0)]
    public void The_event_candy_count_is_the_largest_candy_event_and_never_below_none(int[] states, int count) =>
        TestGame.Play(game =>
        {
            // The 50 belongs to an event of another type and the 60 to an event that is not
            // listed, so neither may win. States 3 and 7 give 7.
            Player.EventListRes = new()
            {
                listEvent = [new() { idx = 1, conditionType = eConditionType.EVENT_CANDY },
                    new() { idx = 2, conditionType = eConditionType.GAME_PLAY_COUNT }],
                listMyEvent = [new() { idx = 2, state = 50 }, new() { idx = 3, state = 60 },
                    .. states.Select(state => new MyEventInfo { idx = 1, state = state })],
            };
            Assert.Equal(count, Player.GetEventCandyCount());
        });

    [Fact]
    public void Removing_by_id_takes_the_first_record_of_it_only() => TestGame.Play(game =>
    {
        game.StartServer();
        // The levels tell the two records apart: 5 left over means the first one, at level 2, was
        // removed.
        Player.MyPartners.AddRange([new() { Sid = 3, Level = 2 }, new() { Sid = 3, Level = 5 }]);
        Player.RemovePartner(3);
        Assert.Equal(5, Assert.Single(Player.MyPartners, partner => partner.Sid == 3).Level);

        Player.MyCharacters.AddRange([new() { Sid = 4, Level = 2 }, new() { Sid = 4, Level = 6 }]);
        Player.RemoveCharacter(4);
        Assert.Equal(6, Assert.Single(Player.MyCharacters, character => character.Sid == 4).Level);

        Player.RecommendFriends.AddRange([new() { Suid = 8, level = 1 }, new() { Suid = 8, level = 2 }]);
        Player.RemoveRecommendFriend(8);
        Assert.Equal(2, Assert.Single(Player.RecommendFriends).level);
    });

    [Fact]
    public void Boosters_apply_to_the_first_runner_of_a_run_only() => TestGame.Play(game =>
    {
        game.StartServer(db =>
        {
            db.AddItem((int)BOOSTER.TYPE.LIFEPLUS);
            db.AddItem((int)BOOSTER.TYPE.CANDYPOWERPLUS);
            db.RandomBoosterItemSid = Datas<RANDOMBOOSTER>().Values.First(row => row.PartnerSkill?.ID == 16).ID;
        });
        Player.UseBoostItemUpdate();
        var (status, row) = (new CharacterStatus(), Player.SelectCharacter.Data);

        status.SetData(Player.SelectCharacter);
        // The extra life lifts the shield one above MaxShield, which stays at the table's
        // LifeCount.
        Assert.Equal((row.LifeCount + 1, row.LifeCount, 24f), (status.Shield, status.MaxShield, status.BoostCandyTime));
        Assert.True(status.MaxTailer > status.Tailer);

        // The same status is set again for the next runner. The bonuses are spent by now, so the
        // values fall back to those of the table.
        status.SetData(Player.SelectCharacter);
        Assert.Equal((row.LifeCount, row.TailCount), (status.Shield, status.MaxTailer));
    });

    [Theory]
    [InlineData(2, true)]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(11, false)]
    public void A_random_booster_is_kept_when_it_acts_later(int id, bool usedUp) => TestGame.Play(game =>
    {
        game.RunOn();
        var drain = Character.Self.PerDecreaseCandyTime;
        Player.RandomBoosterSid = id;
        // The status itself is thrown away, because the effects checked here land on the player,
        // the running character and InGameManager.
        new CharacterStatus().SetData(Player.SelectCharacter);
        Assert.Equal(usedUp ? 0 : id, Player.RandomBoosterSid);
        // Only booster 2 slows the candy drain, and only booster 9 leaves dcoin off.
        Assert.Equal((id == 2, id == 9), (Character.Self.PerDecreaseCandyTime < drain, !InGameManager.dcoin));
    });

    [Fact]
    public void A_try_out_run_has_no_boosters() => TestGame.Play(game =>
    {
        // One statement stores an EXPx2 item and uses its count as the random booster's id, so
        // both kinds are there to be ignored.
        game.StartServer(db => db.RandomBoosterItemSid = db.AddItem((int)BOOSTER.TYPE.EXPx2).Count);
        GameSystem.playMode = GameSystem.PlayMode.Experimental;
        Player.UseBoostItemUpdate();
        Assert.Equal((false, 0), (Player.UseExpUpBoostItem, Player.RandomBoosterSid));
    });

    [Fact]
    public void Friends_and_invited_users_are_neither_recommended_nor_left_asking() => TestGame.Play(game =>
    {
        game.StartServer();
        Player.LoadInvitedFriendList();
        Player.SetFriends([new() { Suid = 1 }]);
        Player.AddInvitedFriendList(2);
        Player.AddInvitedFriendList(3);
        // Of the twelve, 1 is a friend and 2 and 3 are invited. Nine remain, and the list is cut
        // to the first six.
        Player.SetRecommendFriends([.. Enumerable.Range(1, 12).Select(suid => new UserInfo_Lite { Suid = suid })]);
        Assert.Equal([4, 5, 6, 7, 8, 9], Player.RecommendFriends.Select(user => user.Suid));

        // User 1 is a friend already, so that invitation is answered with an accept request
        // instead of being listed. User 5 asks twice and is listed once.
        Player.SetInvitedFriends([new() { Suid = 1 }, new() { Suid = 5 }, new() { Suid = 5 }]);
        Assert.Equal(5, Assert.Single(Player.InviteFriends).Suid);
        Assert.Equal(1, ((AcceptFriendReq)Assert.Single(NetConn.Instance!.netModule.responseQueue).Req).InviteSuid);

        // Added straight to the list, so only the reload can notice that user 2 is now a friend
        // and drop the stored invitation.
        Player.Friends!.Add(new() { Suid = 2 });
        Player.LoadInvitedFriendList();
        Assert.Equal("3", PrefsStore.GetString("InvitedFriendList"));
        // An invitation has lapsed after 3.1 days; the exact limit is not tested.
        game.MoveClock(TimeSpan.FromDays(3.1));
        Player.LoadInvitedFriendList();
        Assert.False(Player.IsInvitedFriend(3));
    });

    [Fact]
    public void Lists_put_the_player_and_the_notices_first() => TestGame.Play(game =>
    {
        // Scores not set are 0. The player's own entry goes ahead of friend 1 on the same score,
        // but behind friend 2 with 5.
        Player.SetFriends([new() { Suid = 1 }, new() { Suid = Account.OwnEntrySuid }, new() { Suid = 2, weekhighscore = 5 }]);
        Player.SortFriends();
        Assert.Equal([2, Account.OwnEntrySuid, 1], Player.Friends!.Select(friend => friend.Suid));

        Player.SetMails(
        [
            new() { idx = 1, regDate = Clock.Now.AddDays(-1) },
            new() { idx = 2, regDate = Clock.Now },
            new() { idx = 3, mailType = eMailType.Client_Notice },
            new() { idx = 1, regDate = Clock.Now.AddDays(1) },
        ]);
        // Mail 2 is not a notice, so this call must leave it in place. Mail 1 came in twice and is
        // kept once.
        Player.RemoveNoticeMail(2);
        Assert.Equal([3, 2, 1], Player.Mails.Select(mail => mail.idx));
    });
}
