/*
 * Stages a short film driven by one clock. Layout builds the object tree and fills the film's
 * fields; Rewind sets the clock back, and OnStep advances it, fires the beats that are due,
 * scrolls the scenery and places the actors through MoveRunners, MoveDoughnut and Celebrate.
 * Positions are computed afresh from time, so a long step skips frames but leaves nobody out of
 * place.
 */
namespace Plumtrack.Game;

/// <summary>
/// A ten-second film, the size of the screen: Berry chases a doughnut and just misses it, Sunny snatches it up and drops it on
/// her head, and gems rain on everybody. Every place follows from the time alone.
/// </summary>
public sealed class Cartoon : Component
{
    // The story, in seconds.
    const float Leap = 2.4f;
    const float LeapEnd = 3.3f;
    const float Swoop = 3.9f;
    const float Snatch = 5;
    const float Drop = 6.4f;
    const float Crowned = 6.9f;
    const float End = 10;

    const float GroundY = -140;
    const float RunSpeed = 420;
    const float DoughnutRadius = 42;
    const float HatY = GroundY + 160;
    const float CarryGap = 26;
    /// <summary>
    /// Gem 13, the last, starts at 6.9 + 13 * 0.12 = 8.46 s and lands at 9.56 s, before End. An
    /// eighteenth gem would land too late, at 10.04 s.
    /// </summary>
    const int GemCount = 14;

    /// <summary>
    /// Must stay sorted by From, because OnStep stops at the first beat that is not yet due.
    /// </summary>
    static readonly (float From, string Caption, string Pose, string Sound)[] beats =
    [
        (0, "Come back, breakfast!", "RUN", ""),
        (Leap, "Nearly...", "JUMP", "ch01_gjump"),
        (LeapEnd, "Oh, crumbs!", "RUN", "i_jelly_gbounce"),
        (Swoop + 0.4f, "Leave it to Sunny!", "RUN", "p_pororong"),
        (Crowned, "Teamwork is sweet!", "STAY", "fc_jajjan"),
    ];

    readonly List<(Image Strip, float Pace)> scenery = [];

    SceneObject runner = null!;
    SceneObject partner = null!;
    SceneObject doughnut = null!;
    SceneObject followers = null!;
    SceneObject gems = null!;
    SceneObject rays = null!;
    Label caption = null!;
    float time;
    int beat;

    /// <summary>From 0 to 1.</summary>
    public float Progress => Math.Min(1, time / End);

    public static SceneObject Layout()
    {
        const string World = "worlds/candy/backdrop/";
        // Has to exist before the tree, because Strip and the Out calls fill its fields while the
        // arguments are evaluated.
        var film = new Cartoon();
        return Kit.Group("Cartoon",
            film.Strip(World + "sky", 60, pace: 0),
            film.Strip(World + "high", 100, 0.03f),
            film.Strip(World + "far", -22, 0.08f),
            film.Strip(World + "mid", -60, 0.25f),
            film.Strip("lobby/tm_1", GroundY - 49, 1),
            Kit.Rays("Rays", 420).At(0, GroundY + 110).Out(out film.rays),
            Kit.Group("Followers", Enumerable.Range(1, 3).Select(n => Rigged.Create($"track/tail_0{n}", "RUN").Scaled(1.3f)))
                .Out(out film.followers),
            Rigged.Create(CharacterLooks.RigFolder + "character_berry", "RUN").Scaled(1.35f).Out(out film.runner),
            Kit.Group("Doughnut", Kit.Icon("Picture", "offer_doughnut", 2 * DoughnutRadius + 4)).Out(out film.doughnut),
            Rigged.Create("partners/partner_butterfly", "RUN").Scaled(1.3f).Out(out film.partner),
            Kit.Group("Gems", Enumerable.Range(0, GemCount).Select(_ => Kit.Icon("Gem", "icon_gem", 42))).Out(out film.gems),
            Kit.Label("Caption", "", TextStyle.Title, pivot: Pivot.Left, size: 34).At(-370, 150).Out(out film.caption))
            .With(film);
    }

    public void Rewind()
    {
        (time, beat) = (0, 0);
        // Fires the first beat and moves the actors back at once, so that the last showing's final
        // picture does not linger.
        OnStep();
    }

    protected override void OnStep()
    {
        time += Time.Delta;
        // A long step can pass several beats; they are played in order, and the index keeps each
        // from firing twice in a showing.
        for (; beat < beats.Length && time >= beats[beat].From; beat++)
        {
            caption.Text = beats[beat].Caption;
            Helper.SetAnimation(runner, beats[beat].Pose, loop: beats[beat].Pose != "JUMP", speed: 1);
            if (beats[beat].Sound != "")
            {
                PTSound.Play(beats[beat].Sound);
            }
        }

        // The run slows to a stop while the doughnut falls.
        var slowing = Share(Drop, Crowned);
        // The speed falls evenly to nothing, so the half second of slowing adds only 0.25 s worth
        // of running: 420 * (6.4 + 0.25) = 2793 at the end.
        var distance = RunSpeed * (Math.Min(time, Drop) + (Crowned - Drop) * (slowing - slowing * slowing / 2));
        foreach (var (strip, pace) in scenery)
        {
            strip.Scroll = new Vector2(distance * pace / strip.Picture!.Size.X, 0);
        }

        MoveRunners();
        MoveDoughnut();
        Celebrate();
    }

    /// <summary>Rises from 0 to 1 and falls back.</summary>
    static float Arc(float share) => 4 * share * (1 - share);

    /// <summary>
    /// The start must lie before the end, since their difference divides. Share(Leap, LeapEnd) at
    /// 2.85 s is 0.45 / 0.9 = 0.5, the top of an Arc.
    /// </summary>
    float Share(float from, float to) => Math.Clamp((time - from) / (to - from), 0, 1);

    float Eased(float from, float to) => (1 - MathF.Cos(Share(from, to) * MathF.PI)) / 2;

    SceneObject Strip(string art, float y, float pace)
    {
        var picture = Art.Get(art);
        var strip = Kit.Texture("Scenery", picture, Screen.Width, picture.Size.Y).At(0, y).Out(out Image image);
        image.Repeats = new Vector2(Screen.Width / picture.Size.X, 1);
        scenery.Add((image, pace));
        return strip;
    }

    void MoveRunners()
    {
        // Berry goes from -330 to 0 at Leap, to 90 at LeapEnd and back to 0 by Snatch, so that she
        // stands where the doughnut falls.
        var x = -330 + 330 * Eased(0, Leap) + 90 * Eased(Leap, LeapEnd) - 90 * Eased(LeapEnd, Snatch);
        runner.At(x, GroundY + 110 * Arc(Share(Leap, LeapEnd)));
        foreach (var (index, follower) in followers.Children.Index())
        {
            var lag = 0.16f * (index + 1);
            var cheer = time > Crowned ? 46 * MathF.Abs(MathF.Sin((time - Crowned) * (6 + index))) : 0;
            follower.At(x - 100 - 66 * index, GroundY + 90 * Arc(Share(Leap + lag, LeapEnd + lag)) + cheer);
        }
    }

    void MoveDoughnut()
    {
        // It lets Berry come close, bounds away from her leap, and is carried over her head.
        var lift = Eased(Snatch, Drop);
        var fall = Share(Drop, Crowned);
        // Reaches 160 at Leap and 290 at Swoop; the last factor then draws it to 0, over Berry, by
        // Drop.
        var x = (60 + 100 * Eased(0, Leap) + 130 * Eased(Leap + 0.2f, Swoop)) * (1 - lift);
        var rollingY = GroundY + DoughnutRadius + 12 * MathF.Abs(MathF.Sin(time * 7)) + 150 * Arc(Share(Leap + 0.2f, Swoop));
        var carriedY = float.Lerp(time < Snatch ? rollingY : GroundY + DoughnutRadius, HatY + 50, MathF.Sqrt(lift));
        var worn = fall * fall;
        doughnut.At(x, float.Lerp(carriedY, HatY - 18, worn) + 16 * Arc(Share(Crowned, Crowned + 0.3f)));
        // One turn a second until Snatch makes five whole turns, so it is carried upright. A
        // Snatch that is not a whole second would leave it tilted.
        doughnut.Scaled(1 + 0.2f * worn, 1 - 0.45f * worn).Rotated(-360 * Math.Min(time, Snatch));

        // Runs from 1 down to 0, so half of it walks Arc from its top to 0: the partner starts 760
        // to the left and 330 up and glides down to the doughnut.
        var approach = 1 - Eased(Swoop, Snatch);
        var aside = Eased(Drop, Crowned + 0.5f);
        partner.At(x - 760 * approach + 130 * aside,
            (time < Snatch ? GroundY + DoughnutRadius : carriedY) + CarryGap + 330 * Arc(approach / 2) - 110 * aside);
    }

    void Celebrate()
    {
        rays.Alpha = Share(Crowned, Crowned + 0.4f);
        foreach (var (index, gem) in gems.Children.Index())
        {
            var flight = Share(Crowned + index * 0.12f, Crowned + index * 0.12f + 1.1f);
            // Even gems fly right and odd ones left. Gem 5 gets 265 % 240 = 25 and so lands at
            // -135.
            var reach = (index % 2 == 0 ? 1 : -1) * (110 + index * 53 % 240);
            gem.Active = flight > 0;
            gem.At(reach * flight, float.Lerp(HatY, GroundY + 6, flight) + 190 * Arc(flight)).Rotated(360 * flight);
        }
    }
}
