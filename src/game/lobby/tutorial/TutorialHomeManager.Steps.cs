/*
 * Runs one numbered step of the tour as a coroutine: Restore reopens the screen that a resumed
 * tour needs, then Perform works the lobby and points at the next control. Both pass their waits
 * up to TutorialHomeManager_Step, which holds a count in busySteps meanwhile, so that Advance
 * ignores taps. A tap, or a step that needs none, then calls TutorialHomeManager_StepNext, which
 * stores the next index and starts its coroutine.
 */
namespace Plumtrack.Game;

// What each step does to the lobby, and what it points at.
public sealed partial class TutorialHomeManager
{
    /// <summary>The steps that have a main speech; their position here is its type.</summary>
    static readonly int[] speechSteps = [0, UpgradeStep, DrawStep, 17, LastStep];

    /// <summary>How many steps are still waiting for something. The player cannot move on meanwhile.</summary>
    int busySteps;

    static OutGameManager Lobby => OutGameManager.Instance;

    static RavaravePickPopup[] DrawResults =>
        [RavaravePickOkWindow.Self, RavaravePickLevelupWindow.Self, RavaravePickCoinWindow.Self];

    public IEnumerator TutorialHomeManager_Step(int n)
    {
        // A count rather than a flag, because steps overlap: 10 starts 11 before giving back its
        // own count. Concat is lazy, so Perform begins only once Restore has run out.
        busySteps++;
        foreach (var wait in Restore(n).Concat(Perform(n)))
        {
            yield return wait;
        }

        busySteps--;
    }

    /// <summary>Shows the text of a step in the popup that its row names.</summary>
    public void TutorialScriptCheck(int id)
    {
        var row = tutorialList[id];
        if (row.scriptType == 0)
        {
            homePopup01.Initialize();
            // The position found is the speech's type, so step 12 shows type 2; a step missing
            // from the list shows no speech.
            if (Array.IndexOf(speechSteps, id) is >= 0 and var type)
            {
                homePopup01.Show(type, row.scriptString);
            }
        }
        else if (row.scriptType == 1)
        {
            homePopup02.Initialize();
            homePopup02.Show2(row.scriptString);
        }
    }

    /// <summary>
    /// A routine cut off midway would not reach its decrement, and a count left above 0 makes
    /// Advance ignore taps.
    /// </summary>
    protected override void OnDisable() => busySteps = 0;

    static IEnumerable<Wait?> Until(Func<bool> condition)
    {
        while (!condition())
        {
            yield return null;
        }
    }

    static IEnumerable<Wait?> UntilInput() => Until(() => Lobby.UICamera.TakesInput);

    IEnumerable<Wait?> Restore(int n)
    {
        if (!restartFlag)
        {
            yield break;
        }

        restartFlag = false;
        // These steps play over the play menu. Resuming at 8 opens the menu, waits for input, then
        // opens the upgrade popup; 7 and 14 open their popup or shop themselves in Perform.
        if (n is (>= 7 and <= 10) or 14 or 15)
        {
            backGround.Active = true;
            Lobby.ShowPlayMenu();
            foreach (var wait in UntilInput())
            {
                yield return wait;
            }
        }

        if (n is 8 or 9)
        {
            Lobby.CandyPowerUpgradePopup();
        }
        else if (n == 15)
        {
            Lobby.GoRavaraveShop();
        }
        else if (n == LastStep)
        {
            // The last step has no screen to bring back; the mark stays for any step run after it.
            restartFlag = true;
        }
    }

    IEnumerable<Wait?> Perform(int n)
    {
        Object.At(0, 0);
        switch (n)
        {
            case UpgradeStep or DrawStep:
                yield return Wait.Seconds(0.1f);
                TutorialScriptCheck(n);
                break;
            case 5:
                PointAt(activeIndex11, rootCamera);
                break;
            case 6:
                Lobby.ShowPlayMenu();
                ShowPair(false);
                foreach (var wait in UntilInput())
                {
                    yield return wait;
                }

                PointAt(activeIndex21, rootCamera);
                break;
            case 7:
                Lobby.CandyPowerUpgradePopup();
                yield return Wait.Seconds(0.2f);
                TutorialScriptCheck(n);
                PointAt(activeIndex22, topCamera);
                break;
            case 8 or 9:
                Lobby.BuyShopItem();
                homePopup02.textLabel.Text = tutorialList[n].scriptString;
                PointAt(n == 8 ? activeIndex23 : activeIndex24, topCamera);
                break;
            case 10:
                // Left set, this request would make a later start jump back to step 4, and would
                // keep the last step from hiding the window.
                GameSystem.leveltutorial = 0;
                Lobby.HideShopItemBuyPopup_Close();
                homePopup02.Hide();
                ShowPair(false);
                BoxCoordinateCalculation(activeIndex12, rootCamera, 0, 0, 0);
                TutorialHomeManager_StepNext();
                break;
            case 13:
                PointAt(activeIndex31, rootCamera, turn: HalfTurn);
                break;
            case 14:
                // Step 13 turned the pointer by 180 degrees; with btn false, placing by height
                // adds another 180, which brings it upright, and sets btn to true again.
                btn = false;
                Lobby.GoRavaraveShop();
                // The grandparent gives the pointer's horizontal place and the height its vertical
                // one, while the spotlight follows the button: a LocalY of -100 gives -50, and the
                // hand lies at -200.
                PointAt(activeIndex32, listCamera, by: activeIndex32.Parent!.Parent!, height: 0.5f * activeIndex32.LocalY);
                break;
            case 15:
                (btn, GameSystem.candyball) = (true, false);
                Lobby.ShopRavaraveBuy();
                PointAt(activeIndex33, rootCamera, by: activeIndex33.Parent!, height: 0.7f * activeIndex33.LocalY);
                break;
            case 16:
                foreach (var wait in DrawPartner())
                {
                    yield return wait;
                }

                break;
            case 17:
                ShowPair(false);
                foreach (var result in DrawResults.Where(result => result.IsOpen))
                {
                    result.Ok(null);
                }

                Lobby.HideSelectMenu();
                yield return Wait.Seconds(0.1f);
                ShowPair(false);
                break;
        }
    }

    IEnumerable<Wait?> DrawPartner()
    {
        GameSystem.leveltutorial = 0;
        yield return null;
        Lobby.RavarAveBuy1();
        ShowPair(false);
        // Also ends when neither the request nor the draw window is showing, so a draw without a
        // result cannot hold the tour here.
        foreach (var wait in Until(() => OpenResult() != null || !IsDrawUnderWay()))
        {
            yield return wait;
        }

        if (OpenResult() is { } result)
        {
            yield return Wait.Seconds(0.3f);
            PointAt(activeIndex34 = result.mOkButton, topCamera);
        }
        else
        {
            // No result means no OK button to point at, so the tour moves on to step 17 without a
            // tap.
            TutorialHomeManager_StepNext();
        }

        static RavaravePickPopup? OpenResult() => Array.Find(DrawResults, popup => popup.IsOpen);

        static bool IsDrawUnderWay() => NetReqWindow.Self.shown || RavaravePickWindow.Self.Object.Active;
    }
}
