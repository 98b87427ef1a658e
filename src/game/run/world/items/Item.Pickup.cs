/*
 * Carries out the effects of catching a pickup, all driven by its ITEM row in mData. CheckHit
 * calls Hit on a step when the runner's box meets the pickup's; Hit tallies the catch, shows an
 * effect, applies the row's power, coins or fever, plays sounds, adds the score and hides the
 * pickup. A row of type ATTACK leaves that path after the effect and flies off instead. Results go
 * to the shared Track.Run and Track.Runner, so they outlast the pooled object.
 */
using static Plumtrack.Game.SysTable.ITEM;

namespace Plumtrack.Game;

// What picking an item up does.
public partial class Item
{
    // Rows of the ITEM table.
    internal const int Bullet = 44;
    internal const int FirstNote = 45;
    internal const int LastNote = 51;
    const int Life = 1;
    const int Shield = 2;
    const int JellyBall = 3;
    const int Rush = 4;
    const int Magnet = 5;
    const int Wings = 31;
    const int SuperShield = 32;
    const int Rocket = 33;
    const int EventCandy = 57;

    // Character skills.
    const int WaterPointsSkill = 6;
    const int ShieldPointsSkill = 9;

    const int WingTaskLevel = 4;
    const int WingHint = 410;
    const int HintShowings = 5;
    const string WingHintKey = "WingTabAni";

    static readonly Vector3 SparkleOffset = new(0, 16, 0);
    /// <summary>
    /// Seven names, i_note01 to i_note07, indexed by row minus FirstNote: row 45 takes entry 0 and
    /// row 51 entry 6. Widening the range of rows therefore calls for more sounds.
    /// </summary>
    static readonly string[] noteSounds = [.. Enumerable.Range(1, LastNote - FirstNote + 1).Select(note => $"i_note{note:d2}")];

    /// <summary>
    /// Arms are tried from the top, so a numbered row must stand above the catch-all of its type.
    /// Null means the pickup has no sound here.
    /// </summary>
    string? PickupSound => (mData.Type, mData.ID) switch
    {
        (TYPE.ACTION, Life) => "i_heart",
        (TYPE.ACTION, Wings) => "i_wing",
        (TYPE.ACTION, SuperShield) => "esitem_ac_superprotect",
        (TYPE.ACTION, Rocket) => "esitem_ac_rocket",
        (TYPE.POINT, 40) => "i_pointfever01",
        (TYPE.POINT, 41) => "i_pointfever02",
        (TYPE.POINT, 42) => "i_pointfever03",
        (TYPE.POINT, 43) => "i_pointfever04",
        (TYPE.POINT, _) => "i_pointcandy",
        (TYPE.MEGAPOINT, _) => "i_pointmega",
        (TYPE.SUPERPOINT, 36) => "esitem_point_candy01",
        (TYPE.SUPERPOINT, 37) => "esitem_point_candy02",
        (TYPE.SUPERPOINT, _) => "i_pointsuper",
        (TYPE.COIN, 25) => "i_coin",
        (TYPE.COIN, 26) => "i_coinbig",
        (TYPE.COIN, 27) => "i_coinultra",
        (TYPE.BIGCOIN, 38) => "esitem_coin_coin01",
        (TYPE.BIGCOIN, 39) => "esitem_coin_coin02",
        (TYPE.FEVER, _) => "i_fever",
        (TYPE.CANDYPOWER, _) => "i_heartcharge",
        (TYPE.SKILLITEM, Bullet) => "ski_bullet",
        (TYPE.SKILLITEM, >= FirstNote and <= LastNote) => noteSounds[mData.ID - FirstNote],
        _ => null,
    };

    /// <summary>Particles, which look after themselves.</summary>
    string? PickupBurst => mData.ID switch
    {
        >= 21 and <= 24 => "fx/fx_item_pinkstar",
        28 or 38 or 39 => "fx/fx_greenstar",
        >= 34 and <= 37 => "fx/fx_item_redstar",
        EventCandy => "fx/eventitem_take",
        _ => null,
    };

    /// <summary>
    /// Asked only for rows without a PickupBurst, so a row listed in both would show just the
    /// burst.
    /// </summary>
    string PickupSparkle => mData.ID switch
    {
        25 => "fx/takeitem_y01",
        JellyBall or Rush or 26 => "fx/takeitem_y02",
        27 or Rocket or 54 or 56 => "fx/takeitem_y03",
        29 => "fx/takeitem_b02",
        30 => "fx/takeitem_b03",
        Wings => "fx/takeitem_w02",
        _ => "fx/takeitem_w01",
    };

    /// <summary>The runner picks it up.</summary>
    public virtual void Hit()
    {
        // Comes before the ATTACK branch so that a firework is tallied too.
        Count(Track.Run.mPlayResult);
        Sparkle();
        if (mData.Type == TYPE.ATTACK)
        {
            // No points, sounds or Hide on this path: the object must stay to fly, and its ATTACK
            // state keeps CheckHit from catching it again.
            Attack(mData.Point);
            return;
        }

        // Only the three candy types earn the character's bonuses; other rows score their Point as
        // it stands.
        var points = mData.Type is TYPE.POINT or TYPE.MEGAPOINT or TYPE.SUPERPOINT ? CandyPoints(Track.Runner) : mData.Point;
        Apply(points);
        PlaySounds();
        Track.Run.Score += points;
        // Last, because the steps above still read the pickup's place and this gives the object
        // back to its pool.
        Hide();
    }

    static int RoundUp(float points) => (int)MathF.Ceiling(points);

    static void ShowWingHint()
    {
        // The pattern tests the count and names it at once. Stored counts below 5 show the hint
        // and are raised by one, so at 5 it stops for good.
        if (PrefsStore.GetInt(WingHintKey) is < HintShowings and var shown)
        {
            PrefsStore.SetInt(WingHintKey, shown + 1);
            TutoAniIcon.Self!.Show(WingHint);
        }
    }

    void Count(PlayResult result)
    {
        var id = mData.ID;
        result.getMagnet += id is Life or Magnet or (>= 40 and <= 43) ? 1 : 0;
        result.getProtect += id == Shield ? 1 : 0;
        result.getNorCandy += id == 9 ? 1 : 0;
        result.getWindmillCandy += id == 10 ? 1 : 0;
        result.getRainbowCandy += id == 11 ? 1 : 0;
        result.getCandyTime += id == 29 ? 1 : 0;
        result.getWing += id == Wings ? 1 : 0;
        // The level gates only the saved task counter. At level 3 wings still raise getWing, and
        // from level 4 they raise both.
        if (id == Wings && Account.Instance.Level >= WingTaskLevel)
        {
            NetModuleLocal.db.MaintaskChiBang++;
            NetModuleLocal.db.Save();
        }

        result.getItem += mData.Type == TYPE.ACTION ? 1 : 0;
        // Goes by the run's own EventCandyID, whereas the burst and the chimes go by the constant
        // EventCandy.
        if (id == Track.Run.EventCandyID)
        {
            Track.Run.EventCandyCount++;
        }
    }

    void Sparkle()
    {
        var place = Transform.LocalPosition + SparkleOffset;
        if (PickupBurst is { } burst)
        {
            PTSys.Spawn(burst, place);
        }
        else
        {
            Track.PlayEffect(PickupSparkle, place);
        }
    }

    /// <summary>
    /// Applies the class factor to plain candy only, then the skill's share to that rounded result,
    /// rounding up each time. With Point 10, factor 1.25 and skill value 0.25, a POINT row gives
    /// 13, then 13 + 4 = 17; a MEGAPOINT row gives 10 + 3 = 13.
    /// </summary>
    int CandyPoints(Character runner)
    {
        var played = runner.Data;
        var points = mData.Type == TYPE.POINT ? RoundUp(mData.Point * played.Data.class_addpoint) : mData.Point;
        // The skill pays only while its condition holds at the moment of the catch: the runner in
        // one of the water layers, or the shield running.
        var hasBonus = played.Skill.ID switch
        {
            WaterPointsSkill => runner.HitLayer is Layers.Water or Layers.InWater or Layers.InWaterIn or Layers.InWaterOut,
            ShieldPointsSkill => runner.mShieldControler.IsIng,
            _ => false,
        };
        return hasBonus ? points + RoundUp(points * played.Skill.GetValue(played.SkillLevel)) : points;
    }

    void Apply(int points)
    {
        switch (mData.Type)
        {
            // The guard does the work: PowerUp starts the power while the case is being tested, so
            // it must be called just once. A null banner matches no case, and nothing is shown.
            case TYPE.ACTION when PowerUp(Track.Runner, mData.Activitytime) is { } banner:
                ItemText.Self!.Play(banner, Transform.Position);
                break;
            case TYPE.MEGAPOINT or TYPE.SUPERPOINT:
                Track.ShowPoints(points, BoxCenter);
                break;
            case TYPE.COIN:
                AddCoins();
                break;
            case TYPE.BIGCOIN:
                AddCoins();
                PointText.Self!.ShowCoinText(mData.Coin, BoxCenter);
                break;
            case TYPE.FEVER:
                Track.Run.FeverCount += mData.FeverCount;
                break;
            case TYPE.CANDYPOWER:
                Track.Runner.AddCandyTime(mData.CandyPowerCount);
                break;
        }
    }

    // The flag is cleared while the double-coin booster is in force.
    void AddCoins() => Track.Run.Coin += InGameManager.dcoin ? mData.Coin : 2 * mData.Coin;

    /// <summary>Starts the power and names its banner.</summary>
    ItemText.Type? PowerUp(Character runner, float seconds)
    {
        // Rows outside this list start nothing and return null, yet Hit still scores and hides
        // them. The seconds matter only to the timed powers.
        switch (mData.ID)
        {
            case Life:
                runner.AddShield(mData.LifeCount);
                return ItemText.Type.LIFE;
            case Shield:
                runner.SetShield(seconds);
                return ItemText.Type.SHIELD;
            case JellyBall:
                runner.SetJellyBall(seconds);
                return ItemText.Type.JELLYBALL;
            case Rush:
                runner.SetRush(seconds);
                // A rush also pulls pickups in for the same time, under the one RUSH banner.
                runner.SetMagnet(seconds);
                return ItemText.Type.RUSH;
            case Magnet:
                runner.SetMagnet(seconds);
                return ItemText.Type.MAGNET;
            case Wings:
                runner.BeginWing();
                ShowWingHint();
                return ItemText.Type.WING;
            case SuperShield:
                runner.SetSuperShield();
                return ItemText.Type.SUPERSHIELD;
            case Rocket:
                runner.BeginJetBubble(JetBubbleControler.TYPE.Rocket);
                return ItemText.Type.JET;
            default:
                return null;
        }
    }

    void PlaySounds()
    {
        const int EventChimes = 3;
        if (PickupSound is { } sound)
        {
            PTSound.Play(sound);
        }

        // The row test sits in the loop condition, so other rows make no pass. The three chimes
        // start in the same call, on top of any PickupSound.
        for (var i = 0; mData.ID == EventCandy && i < EventChimes; i++)
        {
            PTSound.Play("i_pointfever04");
        }
    }
}
