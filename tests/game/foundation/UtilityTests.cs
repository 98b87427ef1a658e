/*
 * Pins the exact results of the game's small helpers: text and number formats, path and key
 * parsing, buffer pooling, random picks, ground probes, the letterbox, event listeners and friend
 * flags. Helpers that need only their arguments are called directly, while the tests that use a
 * scene, the clock or the random stream run inside TestGame.Play or a TestSave session. The buffer
 * pool and the log event are shared by the whole process, so the tests on them compare object
 * identity or take their own handler off again. Expected values are written out by hand, so a
 * change of rounding, order or bit layout shows up here.
 */
namespace Plumtrack.Tests;

public class UtilityTests
{
    [Theory]
    [InlineData("1.5", 1, 5, 0)]
    [InlineData("2.10.3", 2, 10, 3)]
    [InlineData("x.2", 0, 0, 0)]
    [InlineData("1.2.3.4", 1, 0, 0)]
    public void A_version_is_read_up_to_its_first_bad_number(string text, int major, int minor, int misc)
    {
        PTUtil.SplitVersion(text, out var a, out var b, out var c);
        Assert.Equal((major, minor, misc), (a, b, c));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(228_138, "228,138")]
    [InlineData(-1_800_000, "-1,800,000")]
    public void Numbers_are_grouped_in_threes(long number, string shown) => Assert.Equal(shown, Numbers.Grouped(number));

    [Fact]
    public void The_buffer_pool_hands_out_the_next_power_of_two_and_keeps_only_its_own_sizes()
    {
        var pool = G.Util.MemoryPool.Instance;
        Assert.Same(pool, G.Util.MemoryPool.Instance);
        // Sizes round up to a power of two with 16 as the floor: -5 and 16 give 16, 17 gives 32.
        // 65536 is the largest buffer, and one byte more gives null instead of an exception.
        Assert.Equal([16, 16, 32, 65536], new[] { -5, 16, 17, 65536 }.Select(size => pool.CheckOut(size)!.Length));
        Assert.Null(pool.CheckOut(65537));

        var kept = new byte[128];
        // An array of 100 bytes is not a pool size and must not come back. The one of 128 does,
        // through CheckOut128, and once it is out the next request that rounds up to 128 has to
        // get another array.
        pool.CheckIn(new byte[100]);
        pool.CheckIn(kept);
        Assert.Same(kept, pool.CheckOut128());
        Assert.NotSame(kept, pool.CheckOut(100));
    }

    [Fact]
    public void Paths_wildcards_and_key_lines()
    {
        Assert.Equal("c", PTUtil.GetPureFilename(@"a\b/c.d"));
        Assert.Equal("a/b/c", PTUtil.CombinePaths("a/", "/b", "c"));
        // The question mark takes the dot and the star takes the rest. In the next pattern the dot
        // stands for itself, so it does not match the b of "abc" as it would in a regular
        // expression.
        Assert.True(PTUtil.WildcardMatch("a.c", "A?*", casesensitive: false));
        Assert.False(PTUtil.WildcardMatch("abc", "a.c", casesensitive: false));
        // The line after the semicolon and the line without an equals sign are skipped. The split
        // is at the first equals sign, so the value keeps "v=1" and loses its quotes, while the
        // key keeps its trailing space. A lone quote has no partner and stays.
        Assert.Equal([new("key ", "v=1"), new("q", "\"")], PTUtil.KeyAndValuesFromString("; a=b\r\n key = \"v=1\"\nnone\nq=\""));
    }

    [Fact]
    public void A_log_line_is_stamped_with_a_twelve_hour_clock()
    {
        using var save = new TestSave { Now = new(2026, 12, 17, 15, 4, 5) };
        save.Play(_ =>
        {
            // Heard here instead of on the test run's own output.
            List<string> lines = [];
            G.Util.Logger.LogEvent -= G.Util.Logger.DisplayLog;
            G.Util.Logger.LogEvent += lines.Add;
            G.Util.Logger.Log("x");
            // The event outlives the test, so the handler has to come off. Two delegates made from
            // the same list and method compare equal, which is why this removes the one added
            // above.
            G.Util.Logger.LogEvent -= lines.Add;
            Assert.Equal("[26/12/17 03:04:05] x", Assert.Single(lines));
        });
    }

    [Fact]
    public void Shuffling_moves_every_element_and_picks_follow_their_weights() => TestGame.Play(_ =>
    {
        var weights = new Dictionary<string, int> { ["1"] = 10, ["2"] = 0, ["3"] = 30, ["4"] = 20, ["5"] = 40 };
        var picks = new int[6];
        for (var round = 0; round < 2000; round++)
        {
            int[] items = [0, 1, 2, 3];
            PTUtil.Shuffle(items);
            // The values start equal to their indexes, so a match after the shuffle means an
            // element that stayed in place.
            Assert.DoesNotContain(items.Index(), entry => entry.Index == entry.Item);
            picks[Helper.mRandomNumber(weights)]++;
        }

        // The weights add up to 100, so 2000 rounds give about 200 picks for each 10 of weight,
        // and dividing by 200 gives 1, 0, 3, 2 and 4. Rounding leaves a count room to stray by
        // almost 100. The leading 0 is the spare place, as the keys start at 1.
        Assert.Equal([0, 1, 0, 3, 2, 4], picks.Select(count => Math.Round(count / 200f)));
    });

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    public void A_weighted_pick_draws_once_for_every_key_it_looks_at(int picked, int draws) => TestGame.Play(game =>
    {
        // A single key has weight, so the result is certain whatever the seed, and what varies is
        // how many keys are passed on the way: key 3 must cost three draws.
        var weights = Enumerable.Range(1, 5).ToDictionary(key => $"{key}", key => key == picked ? 20 : 0);
        Rng.Seed(3);
        Assert.Equal(picked, Helper.mRandomNumber(weights));
        var after = Rng.State;
        // Seeding again replays the same stream. After the expected number of plain draws its
        // state must equal the one the pick left behind.
        Rng.Seed(3);
        for (var draw = 0; draw < draws; draw++)
        {
            _ = Rng.Value;
        }

        Assert.Equal(after, Rng.State);
    });

    [Fact]
    public void A_cut_label_ends_in_dots_and_the_quad_faces_the_camera() => TestGame.Play(_ =>
    {
        var label = new Label();
        Helper.SetUILabelText(label, "Marshmallow", new Label("Marsh").Width);
        Assert.EndsWith("...", label.Text);
        // The width served only to cut the text and must not stay on the label as a limit. When
        // not even one letter fits, as with 0.5 below, the dots are kept alone.
        Assert.Equal(0, label.MaxWidth);

        Helper.SetUILabelText(label, "Marshmallow", 0.5f);
        Assert.Equal("...", label.Text);

        Assert.All(Helper.GetPlaneMesh().Normals, normal => Assert.Equal(-Vector3.UnitZ, normal));
        Assert.Equal(4, Helper.GetPlaneMesh().Normals.Count);
    });

    [Fact]
    public void A_probe_finds_the_highest_ground_below_it_on_its_layers() => TestGame.Play(_ =>
    {
        // The floor's top is at 50 + 10 = 60 and the step's at 80 + 10 = 90. The step begins at x
        // = 58 - 50 = 8, so a probe at x = 0 meets it only because it reaches 10 to the side.
        new SceneObject("floor").At(0, 50).OnLayer(3).With(new BoxCollider(200, 20));
        new SceneObject("step").At(58, 80).OnLayer(4).With(new BoxCollider(100, 20));
        var above = new Vector3(0, 200, 0);

        Assert.Equal((90, 4), (Helper.CheckCollider(above, 10, ~0, out int layer), layer));
        Assert.Equal(60, Helper.CheckCollider(above, 10, 1 << 3));
        // From a height of 85 the step's top at 90 is no longer below the probe, so the floor
        // counts instead.
        Assert.Equal(60, Helper.CheckCollider(above with { Y = 85 }, 10, ~0));
        Assert.Equal(90, Helper.CheckCollider(above, above, 10, ~0, out var _));
        Assert.Equal(Helper.NoGround, Helper.CheckCollider(above with { X = 500 }, 10, ~0));
    });

    [Fact]
    public void Letterboxing_centres_a_design_of_another_shape() => TestGame.Play(_ =>
    {
        var camera = Helper.CreateObject<Camera>("camera");
        Helper.SetupResolution(400, 480, camera, useBackScissor: true);
        // The design keeps the full height and takes half the width, so it starts at 0.25. The two
        // other cameras cover the bars to its left and right, a quarter of the width each.
        Assert.Equal([new(0.25f, 0, 0.5f, 1), new(0, 0, 0.25f, 1), new Rect(0.75f, 0, 0.25f, 1)], Camera.InOrder().Select(c => c.Viewport));
    });

    [Fact]
    public void Listeners_are_called_in_order_unless_the_last_is_a_free_function()
    {
        var dispatcher = new EventDispatcherNew();
        List<REvent> heard = [];
        dispatcher.AddListener("ping", heard.Add);
        dispatcher.Dispatch(new REvent("ping"));
        // GC.KeepAlive is static, so its delegate has no target object. While it is last in the
        // list, the second event does not reach heard.Add either, and the list still holds the
        // single event of the first dispatch.
        dispatcher.AddListener("ping", GC.KeepAlive);
        dispatcher.Dispatch(new REvent("ping"));
        Assert.Same(dispatcher, Assert.Single(heard).target);

        dispatcher.RemoveListener("ping", GC.KeepAlive);
        dispatcher.RemoveListener("ping", heard.Add);
        Assert.False(dispatcher.HasListener("ping"));
    }
    /// <summary>
    /// 0x25 is 0x20 + 0x04 + 0x01. Setting the 0x02 flag gives 0x07, as 0x20 is no known flag and
    /// is dropped on the way. A type that is not one known flag, such as 3 or 32, sets nothing, but
    /// the unknown bit still goes, which leaves 0x05.
    /// </summary>
    [Theory]
    [InlineData(0x25, eFriendBlockType.eKKOMsg, true, 0x07)]
    [InlineData(0x07, eFriendBlockType.eKKOMsg, false, 0x05)]
    [InlineData(0xFF, eFriendBlockType.eKKOUnreg, false, 0x17)]
    [InlineData(0x25, (eFriendBlockType)3, true, 0x05)]
    [InlineData(0x25, (eFriendBlockType)32, true, 0x05)]
    public void Setting_a_block_flag_keeps_the_other_flags_and_drops_unknown_bits(int data, eFriendBlockType type, bool value, int expected)
    {
        var flags = (byte)data;
        Helper.SetFriendblocktype(ref flags, type, value);
        Assert.Equal(expected, flags);
    }

    [Fact]
    public void A_messenger_message_goes_only_to_a_messenger_friend_who_takes_them()
    {
        Assert.True(Helper.IsSendKKOMessage(new FriendInfo { kkafriend = 1, friendblocktype = 0x05 }));
        Assert.False(Helper.IsSendKKOMessage(new FriendInfo { kkafriend = 0 }));
        // The 0x10 bit stops the message, while the bits of 0x05 above let it through.
        Assert.False(Helper.IsSendKKOMessage(new FriendInfo { kkafriend = 1, friendblocktype = 0x10 }));
        Assert.True(Helper.IsMasking(0x12, eFriendBlockType.eKKOMsg) && !Helper.IsMasking(0x12, 1));
    }
}
