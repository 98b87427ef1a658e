/*
 * Predicts the runner's height, state and score step by step, so that a plan can be tried without
 * moving the real character. Of copies the live controllers into a ghost, Pressed gives the ghost
 * that a press would leave, and Key reduces a ghost to a number under which near-equal ones
 * coincide. Step changes the ghost in place: FindGround first switches state to suit the track and
 * picks the ground, then Advance moves it, and only then are dangers and prizes counted. To try
 * two branches from one ghost, copy the value before calling Step.
 */
using Plumtrack.Game;

namespace Plumtrack.Headless;

/// <summary>
/// The runner as the bot imagines it: a value that moves as the controllers would move the real one. It has the measures
/// that the levels were drawn for, so a change to the real jump shows up in the test of the track.
/// </summary>
record struct Ghost(Ghost.Move Doing, float Y, float Clock = 0, int Jumps = 0)
{
    /// <summary>What a step in a hurdle or down a hole costs, in the units in which prizes are worth a few.</summary>
    public const float Harm = 10_000;

    /// <summary>
    /// Fall, Drop, Dip and Glide clocks gain this much per second, whereas Rise and Flap clocks
    /// count plain seconds.
    /// </summary>
    const float FallClockRate = 17;
    const float Pull = 2.55f;
    const float WireHang = 133;
    const float DiveSpeed = 170;
    const float TooLow = 70;
    const float TooHigh = 400;

    /// <summary>
    /// The order matters: IsSteered takes in everything from Float on, and Key has four bits for
    /// the value, so at most 16 moves fit.
    /// </summary>
    public enum Move { Run, Ride, Swim, Dip, Rise, Fall, Drop, Float, Sink, Flap, Glide }

    /// <summary>In the tank or on wings.</summary>
    public readonly bool IsSteered => Doing >= Move.Float;

    public readonly bool CanPress => IsSteered ? Doing != Move.Flap : Jumps < 2;

    /// <summary>Null during a ride that is not planned for.</summary>
    public static Ghost? Of(Character runner)
    {
        // The guarded arms must stay above the plain ones for the same control. A ghost's fall
        // clock starts at 0 at the top of the jump, hence the subtraction of mJumpPowor.
        var (y, jump, wing) = (runner.Object.Y, runner.mJumpControler, runner.mWingControler);
        return runner.Control switch
        {
            Character.CONTROL.RUN when runner.mRunControler.mState == RunControler.STATE.FALL =>
                new(Move.Drop, y, runner.mRunControler.FallClock),
            Character.CONTROL.RUN => new(Move.Run, y),
            Character.CONTROL.WIRE => new(Move.Ride, y),
            Character.CONTROL.SWIM when runner.mSwimControler.mState == SwimControler.STATE.DIVE =>
                new(Move.Dip, y, runner.mSwimControler.DipClock),
            Character.CONTROL.SWIM => new(Move.Swim, y),
            Character.CONTROL.JUMP when jump.mState == JumpControler.STATE.UP_JUMP => new(Move.Rise, y, jump.Clock, jump.JumpCount),
            Character.CONTROL.JUMP => new(Move.Fall, y, jump.Clock - jump.mJumpPowor, jump.JumpCount),
            Character.CONTROL.DIVE => new(runner.mDiveControler.mState == DiveControler.STATE.UP ? Move.Float : Move.Sink, y),
            Character.CONTROL.WING => new(wing.mState == WingControler.STATE.UP_JUMP ? Move.Flap : Move.Glide, y, wing.Clock),
            _ => null,
        };
    }

    /// <summary>After a tap; in the tank, after the button has changed between held and let go.</summary>
    public readonly Ghost Pressed() => Doing switch
    {
        Move.Float => new(Move.Sink, Y),
        Move.Sink => new(Move.Float, Y),
        Move.Glide => new(Move.Flap, Y),
        _ => new(Move.Rise, Y, 0, Jumps + 1),
    };

    /// <summary>The same for ghosts that are too alike to tell apart.</summary>
    public readonly long Key(int step)
    {
        // Rise and Flap clocks stay below one second, so they are turned into steps before the
        // cast to int drops the fraction. The mask below keeps a negative clock from spilling into
        // the higher bits.
        var clock = Doing is Move.Rise or Move.Flap ? Clock * Time.StepsPerSecond : Clock;
        var height = (Y - GroundManager.NoGround) / (IsSteered ? 8 : 2);
        return (long)step << 40 | (long)Doing << 36 | (long)Jumps << 32 | (long)((int)clock & 0xFFFF) << 16 | (ushort)height;
    }

    /// <summary>Takes one step, and answers what it gains or loses there.</summary>
    public float Step(Outlook outlook, int step)
    {
        var place = outlook[step];
        // Arguments are evaluated left to right, so FindGround may already have changed Doing when
        // IsSteered is read: a ghost entering the tank moves without Pace in that very step.
        Advance(place, FindGround(place), outlook.Scale * Time.RealDelta * (IsSteered ? 1 : outlook.Pace));

        var (bottom, top) = Doing switch
        {
            Move.Flap or Move.Glide => (Y + 22, Y + 104),
            Move.Float or Move.Sink => (Y - 45, Y + 70),
            _ => (Y + 2, Y + 108),
        };
        // Sinking may go down to 64, which is under TooLow, so wet ghosts are exempt from the
        // charge for falling too low.
        var isWet = Doing is Move.Swim or Move.Dip or Move.Float or Move.Sink || place.Layer is Layers.Water or Layers.Upstream;
        var gain = (Y < TooLow && !isWet) || (Y > TooHigh && Doing == Move.Glide) ? -Harm : 0;
        foreach (var danger in place.Dangers)
        {
            // Edges that merely touch do not count, and each overlapping danger costs Harm again.
            gain -= danger.Bottom < top && danger.Top > bottom && (IsSteered || !danger.OnlyWhenFlat) ? Harm : 0;
        }

        foreach (var prize in place.Prizes)
        {
            gain += prize.Bottom < top && prize.Top > bottom ? prize.Worth : 0;
        }

        return gain;
    }

    float FindGround(Outlook.Place place)
    {
        if (Doing is Move.Flap or Move.Glide)
        {
            return GroundManager.NoGround;
        }

        switch (place.Layer)
        {
            // A wire catches only from above: with Top at 333, a jumper at 210 gets 200 as ground,
            // while one at 190 falls through to the default case.
            case Layers.Wire or Layers.WireRight
                when Doing == Move.Ride || (Doing is Move.Rise or Move.Fall && Y >= place.Top - WireHang):
                return place.Top - WireHang;
            case Layers.InWaterIn or Layers.InWater:
                this = IsSteered ? this : new(Move.Float, Y);
                return GroundManager.NoGround;
            case Layers.InWaterOut:
                // Leaving the tank counts as the first jump, so one more press remains.
                this = IsSteered ? new(Move.Rise, Y, 0, 1) : this;
                return GroundManager.NoGround;
            case Layers.Water:
                Doing = Doing == Move.Run ? Move.Swim : Doing;
                return Character.FloorY;
            case Layers.Upstream:
                // The water itself forces a jump near the surface, without a press from the plan.
                this = Y <= Character.FloorY + 4 && CanPress ? Pressed() : this;
                return Character.FloorY;
            default:
                this = Doing is Move.Swim or Move.Dip ? new(Move.Run, Character.FloorY) : this;
                return place.FloorUnder(Y);
        }
    }

    void Advance(Outlook.Place place, float ground, float delta)
    {
        switch (Doing)
        {
            case Move.Run when Y > ground:
                Doing = Move.Drop;
                break;
            case Move.Ride when place.Layer is not (Layers.Wire or Layers.WireRight):
                this = new(Move.Run, ground);
                break;
            // The guard does the climbing: Climb moves the ghost at each step, and the body runs
            // only at the top.
            case Move.Rise when Jumps == 1 ? Climb(128, 0.28f, delta) : Climb(96, 0.21f, delta):
                (Doing, Clock) = (Move.Fall, 0);
                break;
            case Move.Flap when Climb(96, 0.21f, delta):
                (Doing, Clock) = (Move.Glide, 5.2f);
                break;
            case Move.Fall or Move.Drop:
                // The move is per step, not scaled by delta: a clock of 4 drops the ghost 10.2.
                Y -= (Clock += delta * FallClockRate) * Pull;
                var isOnWire = place.Layer is Layers.Wire or Layers.WireRight && ground == place.Top - WireHang;
                if (Y <= ground)
                {
                    // A fresh value also clears Clock and Jumps, which makes both jumps available
                    // again.
                    this = new(isOnWire ? Move.Ride : place.Layer == Layers.Water ? Move.Dip : Move.Run, ground);
                }

                break;
            case Move.Dip:
                // Sinks while the clock is under 4.2 (10.5 / 2.5), then rises back to the surface.
                Y += 2.5f * (Clock += delta * FallClockRate) - 10.5f;
                this = Y >= ground ? new(Move.Swim, ground) : this;
                break;
            case Move.Glide:
                // Lifts until the clock nears 5.1. A flap hands over 5.2, so the glide after it
                // sinks from its first step.
                Y += (5.2f - (Clock += delta * FallClockRate) * 1.02f) * 0.6f;
                break;
            case Move.Float or Move.Sink:
                Y = Math.Clamp(Y + (Doing == Move.Float ? DiveSpeed : -DiveSpeed) * delta, 64, 380);
                break;
        }
    }

    /// <summary>True at the top.</summary>
    bool Climb(float height, float seconds, float delta)
    {
        // Swapping the old point of the curve for the new one adds just the difference, so the
        // starting height need not be stored.
        Y -= Helper.HigherPowersInv(Clock, seconds, 0, height);
        Y += Helper.HigherPowersInv(Clock += delta, seconds, 0, height);
        return Clock >= seconds;
    }
}
