using static Plumtrack.Game.FlatRigSkeleton;

namespace Plumtrack.Tests;

public class SkeletonTests
{
    const string Slider = """
        part head show characters/berry/head
        anim idle 1
        anim slide .5
          head x linear 0 30
        anim rise .5
          head y linear 0 30
        """;

    [Fact]
    public void Playing_restarts_or_continues_and_unknown_names_fall_back_to_the_first_animation() => TestGame.Play(game =>
    {
        var model = Create(game);
        var head = model.FindBone("head")!;

        model.PlayAnimation("slide", true, 2);
        game.Step(5);
        model.PlayingAnimation("slide", true, 1);
        Assert.Equal(10, head.WorldX, 0.01f);
        model.PlayAnimation("slide", true, 1);
        Assert.Equal(0, head.WorldX);

        game.Step(40);
        Assert.True(model.IsPlay("slide"));
        Assert.False(model.IsPlay());
        model.Object.Active = false;
        model.Object.Active = true;
        game.Step();
        Assert.Equal(1, head.WorldX, 0.01f);

        model.PlayAnimation("missing", true, 1);
        Assert.Equal("idle", model.mAnimation.state!.Current!.Name);
        model.PlayAnimation("rise", true, 1);
        model.StopAnimation();
        Assert.Equal("idle", model.mAnimation.state.Current.Name);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_queued_animation_follows_the_first_pass_unless_another_is_played(bool loop) => TestGame.Play(game =>
    {
        var model = Create(game);
        model.PlayAnimation("slide", loop, 1);
        model.PlayQueuedAnimation("rise", true, 1);
        game.Step(28);
        Assert.True(model.IsPlay("slide"));
        game.Step(4);
        Assert.True(model.IsPlay("rise"));

        model.PlayQueuedAnimation("rise", true, 1);
        model.PlayAnimation("slide", loop, 1);
        game.Step(60);
        Assert.Equal("slide", model.mAnimation.animationName);
    });

    [Fact]
    public void A_finished_animation_holds_its_last_build_until_it_is_made_to_loop() => TestGame.Play(game =>
    {
        var model = Create(game);
        model.PlayAnimation("slide", false, 1);
        game.Step(35);
        model.SetAlpha(0.5f);
        model.UserShaderColor(UserShader.Negative, Color.White, 1);
        game.Step();
        Assert.Equal((30f, 1f), (model.mSkeleton.Quads[0].Transform.M31, model.mSkeleton.Quads[0].Alpha));
        Assert.Equal(default, model.mSkeleton.Shading);

        model.SetLoop(true);
        game.Step();
        Assert.Equal(127 / 255f, model.mSkeleton.Quads[0].Alpha);
        Assert.Equal(ShaderKind.Negative, model.mSkeleton.Shading.Kind);

        model.SetAlpha(0.002f);
        game.Step();
        Assert.Empty(model.mSkeleton.Quads);
    });

    [Fact]
    public void Throttling_advances_in_whole_frames_of_the_rig() => TestGame.Play(game =>
    {
        var model = Create(game);
        FlatRigAnimation.frameRateThrottling = true;
        model.PlayAnimation("slide", true, 1);

        var places = Enumerable.Range(0, 12).Select(_ => game.Step())
            .Select(_ => MathF.Round(model.FindBone("head")!.WorldX)).ToList();

        Assert.All(places, x => Assert.Equal(0, x % 2));
        Assert.InRange(places[^1], 12, 14);
    });

    [Fact]
    public void A_blink_waits_holds_steady_flickers_for_its_last_two_seconds_and_calls_back_once() => TestGame.Play(game =>
    {
        var model = Create(game);
        var blinker = new Blinker();
        var ends = 0;
        model.UserShaderColor(UserShader.OneColor, Color.Black, 0.5f);
        blinker.BeginBlend(model, 5, Color.White, 0.2f, 0.8f, () => ends++, 1);

        List<float> amounts = [];
        for (var step = 0; step < 320; step++)
        {
            game.Step();
            blinker.Process();
            amounts.Add(model.mSkeleton.userShaderBlendFactor);
        }

        Assert.Equal([0.5f], amounts[..58].Distinct());
        Assert.Equal([0f], amounts[62..178].Distinct());
        Assert.Equal([0.2f, 0.8f], amounts[182..298].Distinct());
        Assert.Equal((0f, 1, false), (amounts[^1], ends, blinker.IsIng()));

        blinker.BeginAlpha(model, 1, 0.2f, 1, null, 0);
        game.Step(15);
        blinker.Process();
        Assert.Equal(0.6f, model.mSkeleton.skeleton.Alpha, 0.01f);
        game.Step(46);
        blinker.Process();
        Assert.Equal(1, model.mSkeleton.skeleton.Alpha);
    });

    [Fact]
    public void A_user_shader_shows_only_with_a_blend_factor_above_zero_and_stays_forgotten_until_its_settings_change() =>
        TestGame.Play(game =>
        {
            var skeleton = Create(game).mSkeleton;
            skeleton.SetUserShader(UserShader.OneColor, Color.Black, 0);
            Assert.Equal(default, skeleton.Shading);
            skeleton.SetOneColor(Color.Black, 0.5f);
            Assert.Equal((ShaderKind.OneColor, 0.5f), (skeleton.Shading.Kind, skeleton.Shading.Amount));

            // Forgotten (and built), or cleared away: the same settings again change nothing; a new factor brings it back.
            Action forgetAndBuild = () =>
            {
                skeleton.ClearUserShader();
                skeleton.UpdateSkeleton();
            };
            foreach (var forget in new[] { forgetAndBuild, skeleton.Clear })
            {
                forget();
                Assert.Equal(default, skeleton.Shading);
                skeleton.SetUserShader(UserShader.OneColor, Color.Black, 0.5f);
                Assert.Equal(default, skeleton.Shading);
                skeleton.SetUserShader(UserShader.OneColor, Color.Black, 0.6f);
                Assert.Equal(ShaderKind.OneColor, skeleton.Shading.Kind);
                skeleton.SetUserShader(UserShader.OneColor, Color.Black, 0.5f);
            }
        });

    [Fact]
    public void A_flipped_skeleton_is_raised_once_when_it_is_prepared() => TestGame.Play(game =>
    {
        var asset = new FlatRigSkeletonDataAsset(Rigs.Parse("test", Slider));
        var skeleton = new FlatRigSkeleton { skeletonDataAsset = asset, flipY = true, yAdjustForFlipY = 12 };
        var model = new SceneObject("Model").With(skeleton);
        skeleton.Precache();
        skeleton.UpdateSkeleton();
        Assert.Equal(12, model.LocalY);
    });

    [Theory]
    [InlineData(AttachmentType.Region, "parts/old\\head", "head")]
    [InlineData(AttachmentType.Region, "parts/tail", "Sprite not found in atlas: tail (Region)")]
    [InlineData(AttachmentType.BoundingBox, "head", "Unknown attachment type: BoundingBox")]
    public void An_attachment_is_found_by_the_last_part_of_its_name(AttachmentType type, string name, string outcome) =>
        TestGame.Play(_ =>
        {
            var loader = new FlatRigAttachmentLoader(new RigSheets(["characters/berry"]));
            try
            {
                Assert.Equal(outcome, loader.NewAttachment(null, type, name).Name);
            }
            catch (Exception fault) when (fault is not Xunit.Sdk.XunitException)
            {
                Assert.Equal(outcome, fault.Message);
            }
        });

    [Fact]
    public void Animating_a_character_allocates_nothing() => TestGame.Play(game =>
    {
        var model = Templates.Instantiate("Models/Characters/character_berry").Add<Animatable>();
        Hop();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Hop();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Hop()
        {
            model.PlayAnimation("JUMP", false, 1);
            model.PlayQueuedAnimation("RUN", true, 1);
            for (var step = 0; step < 60; step++)
            {
                Runtime.Step();
            }
        }
    });

    static Animatable Create(GameDriver game)
    {
        var asset = new FlatRigSkeletonDataAsset(Rigs.Parse("test", Slider));
        var model = new SceneObject("Model").With(new FlatRigSkeleton { skeletonDataAsset = asset }, new FlatRigAnimation());
        var animatable = model.Add<Animatable>();
        game.Step();
        return animatable;
    }
}
