/*
 * Checks the rig text format, the poses it yields and the playback of its animations. The format
 * tests pose a skeleton directly at a fraction of an animation through Posed, while the event and
 * fade tests drive a RigPlayback by seconds. Only the tests for mistakes and for the game's own
 * rigs run inside TestEngine.Play.
 */
namespace Plumtrack.Tests;

public class RigTests
{
    /// <summary>
    /// The animation lasts 2 seconds and progress is a fraction of it. A bare key time is in
    /// seconds and a percentage is a share of the whole, so ".5:10" lies at 0.25 and progress 0.125
    /// gives 5. With "x4", 0.375 is one and a half rounds, giving 5, yet progress 1 stays on the
    /// last key. "lag 25%" wraps 0 round to 0.75, giving 7.5. "delay 1" squeezes the keys into the
    /// second half, so 0.75 is their middle. In the last two cases b, the parent, turns or
    /// stretches a's offset.
    /// </summary>
    [Theory]
    [InlineData("a x linear 0 10 30", 0.75f, 20)]
    [InlineData("a x linear 0 .5:10 100%:0", 0.125f, 5)]
    [InlineData("a x 0 10 10 0", 0.5f, 10)]
    [InlineData("a x 0 step 10", 0.99f, 0)]
    [InlineData("a x 0 step 10", 1, 10)]
    [InlineData("a x 50%:4 8", 0.25f, 4)]
    [InlineData("a x linear 0 10 x4", 0.375f, 5)]
    [InlineData("a x linear 0 10 x4", 1, 10)]
    [InlineData("a x linear 0 10 lag 25%", 0, 7.5f)]
    [InlineData("a x linear 0 10 delay 1", 0.75f, 5)]
    [InlineData("c,a x linear 0 25%:10 stagger 50%", 0.625f, 5)]
    [InlineData("c,a x linear 0 10 spread 10%", 0.5f, 4)]
    [InlineData("a move 3,0\nb rot 90", 0, 0)]
    [InlineData("b scale 2,1\na x 3; y 9", 0, 6)]
    public void Keys_put_a_bone_where_the_format_says(string keys, float progress, float x)
    {
        var skeleton = Posed(Rigs.Parse("test", $"bone a on b\nbone b\nbone c\nanim go 2\n{keys}"), "go", progress);

        Assert.Equal(x, skeleton.FindBone("a")!.WorldX, 0.001f);
    }

    [Fact]
    public void An_extending_rig_changes_only_what_it_names()
    {
        var rig = Rigs.Parse("test", """
            base parent
            bone a at 1 2
            bone ray copies 4
            anim "GAME OVER" 1
              a x 5; y linear 0 10
              ray* push 7
            rig child : parent
            bone a rot 90
            anim "GAME OVER" 4
              a x 6
            anim brief 2 : "GAME OVER"
            """);
        var skeleton = Posed(rig, "brief", 0.5f);

        // The child's 4 seconds replace the parent's 1 without adding a second "GAME OVER", and
        // brief takes over its keys but has its own length.
        Assert.Equal([("GAME OVER", 4f), ("brief", 2f)],
            rig.Animations.Select(animation => (animation.Name, animation.Duration)));
        // Keys add to the bone's place at rest: x is 1 + 6 with the child's key, y is 2 + 5 with
        // the parent's key at half way.
        Assert.Equal(new Vector2(7, 7), skeleton.FindBone("a")!.WorldPosition);
        Assert.Equal(7, skeleton.FindBone("ray2")!.WorldY, 0.001f);
    }

    [Theory]
    [InlineData("bone a on ghost\nanim go 1", 1, "no bone \"ghost\"")]
    [InlineData("bone a on b\nbone b on a\nanim go 1", 1, "hangs on itself")]
    [InlineData("bone a at 1\nanim go 1", 1, "missing")]
    [InlineData("bone a", 1, "at least one animation")]
    [InlineData("anim go 0", 1, "above 0")]
    [InlineData("anim go 1\n\nroot x 0 ten", 3, "not a number")]
    [InlineData("anim go 1\nroot x .5:0 .2:1", 2, "out of order")]
    [InlineData("anim go 1\nroot spin 0 1", 2, "expected a keyword")]
    [InlineData("anim go 1\nmix go stop 1", 2, "no animation \"stop\"")]
    [InlineData("rig a : a\nanim go 1", 1, "extends itself")]
    [InlineData("anim go 1\npart nose", 2, "no picture \"nose\"")]
    public void A_mistake_is_reported_with_its_file_and_line(string text, int line, string problem) => TestEngine.Play(_ =>
    {
        var error = Assert.Throws<ContentException>(() => Rigs.Parse("fx/test", text));

        Assert.StartsWith($"rigs/fx/test.rig, line {line}:", error.Message);
        Assert.Contains(problem, error.Message);
    });

    [Theory]
    [InlineData(false, "start middle end")]
    [InlineData(true, "start middle end start middle end start")]
    public void Every_event_passed_is_raised_once_however_long_the_step(bool loop, string expected)
    {
        // The events are written out of order on purpose, as they must be raised by time.
        var rig = Rigs.Parse("test", "anim go 1\nevent 1 end\nevent 0 start\nevent .5 middle");
        var playback = new RigPlayback(new RigMixes(rig));
        List<string> raised = [];
        playback.Event += (_, key) => raised.Add(key.Name);

        playback.Play("go", loop);
        // The steps reach 0, 0.25, 0.5 and 2.25. The step of zero length raises start, and middle,
        // met exactly at 0.5, must not be raised again by the next step. When looping, that last
        // step passes end and start twice with middle between them.
        Array.ForEach([0, 0.25f, 0.25f, 1.75f], playback.Advance);

        Assert.Equal(expected, string.Join(' ', raised));
    }

    [Fact]
    public void A_cross_fade_starts_from_the_pose_on_show_and_turns_the_short_way()
    {
        var rig = Rigs.Parse("test", "anim spin 1\nroot rot 350; x 10\nanim rest 1");
        var (mixes, skeleton) = (new RigMixes(rig), new Skeleton(rig));
        mixes.Set(RigMixes.Any, "rest", 0.5f);
        var playback = new RigPlayback(mixes);

        foreach (var name in new[] { "spin", "rest" })
        {
            playback.Play(name, loop: true);
            playback.Advance(0.25f);
            playback.Apply(skeleton);
        }

        // The second 0.25 is half of the 0.5 fade, so x falls from 10 to 5. The rotation goes from
        // 350 up towards 360, giving 355, where the long way would give 175.
        Assert.Equal((5, 355), (skeleton.Bones[0].Pose.Position.X, skeleton.Bones[0].Pose.Rotation));
    }

    /// <summary>
    /// Nothing is checked beyond reading: a rig fails by throwing, and Assert.All goes on to the
    /// others before it reports.
    /// </summary>
    [Fact]
    public void Every_rig_of_the_game_can_be_read() => TestEngine.Play(_ => Assert.All(Rigs.Names, name => Rigs.Get(name)));

    static Skeleton Posed(RigData rig, string animation, float progress)
    {
        var skeleton = new Skeleton(rig);
        rig.FindAnimation(animation)!.Pose(skeleton, progress);
        // Pose sets the bones relative to their parents, so the world positions the tests read are
        // right only after this call.
        skeleton.UpdateWorldTransform();
        return skeleton;
    }
}
