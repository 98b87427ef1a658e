/*
 * Plays the runner through its moves, powers, deaths and skills on tracks made for the purpose,
 * and saves strips of frames from them. An entry starts a run with RunOn or EnterRun, waits for a
 * time, column, control or state that marks the moment of interest, then calls Strip. Effects are
 * brought on by laying hurdles or by calling the runner's own methods, so most entries depend on
 * what the steps before left in the same run. The entries for single skills go through Skill,
 * which works out where the hurdles must lie.
 */
using static Plumtrack.Game.Character.CONTROL;

namespace Plumtrack.Tools;

/// <summary>The runner on the track: every way it moves, and every character's skill.</summary>
static class RunnerGallery
{
    const string Hurdles = """
        |    L         T          L         L          T         L         L          T
        |######################################################################################|
        """;

    /// <summary>
    /// Handed to the strips that are about the runner alone; those of wider events, such as fever
    /// or a death, go without it.
    /// </summary>
    static readonly Rect Near = new(50, 0, 320, 480);

    /// <summary>
    /// Looked up anew at each use, so a lambda that runs later acts on whichever character is then
    /// Self.
    /// </summary>
    static Character Runner => Character.Self;

    [Gallery]
    static void Entry(GameDriver game) => game.EnterRun().Strip(frames: 8, stepsApart: 12);

    [Gallery]
    static void Jumps(GameDriver game)
    {
        // The last two taps come a quarter of a second apart to make the double jump, while the
        // first is followed by a whole strip of its own.
        game.RunOn().TapAt().Strip("single", 5, 8, Near).TapAt().Wait(0.25f).TapAt().Strip("double", 5, 8, Near);
        game.Lay("hurdle_candy_low");
        // The hit shows itself as the start of invincibility, so the strip begins there and not
        // after a guessed time.
        game.Until(() => Runner.mInvincibleControler.IsIng).Strip("hit", 5, 6, Near);
    }

    [Gallery]
    static void Water(GameDriver game) => game
        .RunOn("|####~~~~~~~~~~~~~~^^^~~~~~~~~~~~~~####UUUUUUUUUUUUUUUUUUUUUUUU########|")
        .UntilColumn(2).Strip("swim", 15, 14, Near).UntilControl(DIVE).Strip("dive", 10, 20, Near);

    /// <summary>
    /// The tap at column 3 comes just before the wire, which starts after four blank columns. The
    /// six empty rows hold it up above the ground of EmptyTrack.
    /// </summary>
    [Gallery]
    static void Wire(GameDriver game) => game
        .RunOn("|    --------------------\n|\n|\n|\n|\n|\n|\n" + GameDriver.EmptyTrack)
        .UntilColumn(3).TapAt().Strip("", 10, 18, Near);

    [Gallery]
    static void Powers(GameDriver game)
    {
        // The run must exist before the array is built: a method group such as
        // Runner.SetSuperShield takes hold of its runner at once, while the lambdas ask for it
        // when called.
        game.RunOn();
        (string Name, Action Begin)[] powers =
        [
            ("magnet", () => Runner.SetMagnet(2)), ("shield", () => Runner.SetShield(3)), ("super-shield", Runner.SetSuperShield),
            ("rush", () => Runner.SetRush(2)), ("ball", () => Runner.SetJellyBall(3)),
            ("jet", () => Runner.BeginJetBubble(JetBubbleControler.TYPE.Jet)),
            ("rocket", () => Runner.BeginJetBubble(JetBubbleControler.TYPE.Rocket)), ("wings", Runner.BeginWing),
        ];
        foreach (var (name, begin) in powers)
        {
            // All the powers share one run, so this pause is what keeps one power out of the next
            // one's strip.
            game.Wait(8);
            begin();
            game.Step(4).Strip(name, 5, 10, Near);
        }
    }

    [Gallery]
    static void Fever(GameDriver game)
    {
        game.RunOn();
        InGameManager.Self.FeverCount = 100;
        game.Strip("in", 12, 16).Until(() => Runner.mFeverControler.mState == FeverControler.STATE.END, 20).Strip("out", 8, 18);
    }

    [Gallery]
    static void Deaths(GameDriver game)
    {
        game.RunOn(character: 19, level: 10);
        Runner.Status.CandyTime = 0;
        // Each death is played on the same run, so control has to be back at RUN before the next
        // is set up.
        game.Strip("worn-out", 8, 45).UntilControl(RUN).Wait(5);
        Runner.Status.Shield = 0;
        game.Lay("hurdle_candy_low");
        game.Strip("hit", 8, 45).UntilControl(RUN);
        Runner.SetDead(DeadControler.TYPE.NORMAL);
        game.Wait(1.5f);
        Runner.SetWalktag1();
        game.Strip("switch", 4, 16);
    }

    [Gallery]
    static void Finn(GameDriver game) =>
        game.RunOn("|####~~~~~~~~~~~~~~~~~~####|", character: 6).UntilColumn(6).Strip("", 4, 20);

    [Gallery]
    static void Buffalo(GameDriver game) => Skill(game, 11, wait: 11, stepsApart: 30);

    [Gallery]
    static void Fairy(GameDriver game) => Skill(game, 13, wait: 17, stepsApart: 25);

    [Gallery]
    static void Wolf(GameDriver game) => Skill(game, 14, wait: 16.4f, stepsApart: 25);

    [Gallery]
    static void Volley(GameDriver game) => Skill(game, 16, wait: 13.8f, stepsApart: 12);

    [Gallery]
    static void Notes(GameDriver game) => Skill(game, 17, wait: 17, stepsApart: 22);

    [Gallery]
    static void Knife(GameDriver game) => Skill(game, 18, wait: 14.5f, stepsApart: 15);

    [Gallery]
    static void Flight(GameDriver game) => Skill(game, 19, wait: 21.3f, stepsApart: 14);

    [Gallery]
    static void Disguises(GameDriver game)
    {
        game.RunOn(character: 20, level: 10);
        // The cast throws if character 20 is played by another class, as the loop below reads a
        // state that only this one has.
        var inspector = (character_Lupin)Runner.mCharacterImm;
        for (var disguise = 1; disguise <= 4; disguise++)
        {
            // Until is met at once if the state is still CHANGE, so the strip, 4 frames 90 steps
            // apart, must also outlast the change it shows. If shortened, the next number could
            // show the same disguise.
            game.Until(() => inspector.mSkillState == character_Lupin.SKILL_STATE.CHANGE, 30).Step(8).Strip($"{disguise}", 4, 90);
        }

        game.TapAt().Wait(0.3f).TapAt().Wait(0.3f).Press().Strip("glide", 5, 10, Near);
    }

    /// <summary>Every character with what the run hangs on it.</summary>
    [Gallery]
    static void Fittings(GameDriver game)
    {
        game.RunOn();
        // The filter sees the id in two digits, so character 7 is asked for as 07, just as its
        // pictures are named.
        foreach (var id in SysTable.Datas<SysTable.CHARACTER>().Keys.Where(id => Gallery.Wants($"{id:00}")))
        {
            var data = new CharacterData();
            data.SetCharacter(id);
            Runner.SetWalktag(data);
            game.Wait(4.1f);
            (Runner.mCharacterImm as character_redhood)?.ChangeWolf();
            Runner.SetShield(3);
            game.Wait(0.5f).Strip($"{id:00}-shield", 1, 0, Near);
            // The shield is used up here so that it does not show in the pictures with wings and
            // jet.
            Runner.mShieldControler.Hit();
            Runner.BeginWing();
            game.Wait(0.5f).Strip($"{id:00}-wings", 1, 0, Near);
            Runner.BeginJetBubble(JetBubbleControler.TYPE.Jet);
            game.Wait(0.7f).Strip($"{id:00}-jet", 1, 0, Near);
            // Ends this character's turn before SetWalktag brings in the next, in the order that
            // Deaths uses for its switch.
            Runner.SetDead(DeadControler.TYPE.NORMAL);
        }
    }

    static void Skill(GameDriver game, int character, float wait, int stepsApart)
    {
        // At 288 units a second and 32 to a column, the track passes at 9 columns a second: a wait
        // of 11 gives 99 columns, to which HomeX and 10 spare columns are added. The columns of
        // EmptyTrack, its length less the two bars, come off. The wait must be long enough to keep
        // the result from going below zero, or new string throws.
        var columnsBefore = (int)((wait * 288 + Character.HomeX) / 32) + 10 - (GameDriver.EmptyTrack.Length - 2);
        game.RunOn($"|{new string('#', columnsBefore)}|\n{Hurdles}", character, level: 10)
            .Wait(wait).Strip("", 8, stepsApart).Shot("large");
    }
}
