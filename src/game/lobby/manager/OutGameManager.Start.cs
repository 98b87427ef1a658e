namespace Plumtrack.Game;

// From the start button to the loading scene.
public sealed partial class OutGameManager
{
    const float CandyEffectSeconds = 1.2f;

    const float CandyEffectZ = -10;

    static readonly Vector2 CandyEffectOffset = new(14.5f, -13);

    // The start button is disabled from the request until it is refused or the scene ends.
    bool MayStart => mMenu == MENU.PLAY && mStartButton.Enabled;

    public void StartGame()
    {
        if (!MayStart || Shortage.OfCandies(1) || !TakeTryOut())
        {
            return;
        }

        ZUKSdk.onEvent("click_15");
        RequestRun();
    }

    public void GoEventDungeon()
    {
        if (MayStart && !Shortage.OfCandies(GameSystem.eventLevelECCount))
        {
            RequestRun();
        }
    }

    /// <summary>Offers the inspector's pack.</summary>
    public void Buy1() => CallAfter(WindowDelay, Showxiaomo);

    /// <summary>Offers the red hood's pack.</summary>
    public void Buy2() => CallAfter(WindowDelay, Showcry);

    /// <summary>Offers the genie's pack.</summary>
    public void Buy3() => CallAfter(WindowDelay, ShowGiftBox1yuanWindow);

    /// <summary>The server has let the player in: shows the candies being spent and leaves for the run.</summary>
    public void UseEnergyCandy(int useEnergyCandyCount)
    {
        JoinOpenEvents();
        if (useEnergyCandyCount >= 2)
        {
            GameSystem.forceToEventLevel = true;
        }

        var played = false;
        for (var spent = 0; spent < Math.Max(useEnergyCandyCount, 1); spent++)
        {
            played |= PlayCandyEffect(Math.Max(Player.Life, 0) - spent);
        }

        SetLifeCount();
        StartRoutine(EnterGame(played));
    }

    public IEnumerator EnterGame(bool slow)
    {
        yield return slow ? Wait.Seconds(CandyEffectSeconds) : null;
        PTSceneFade.FadeOut(FadeSeconds, action: SceneFadeOutDone);
    }

    public void SceneFadeOutDone() => Scenes.Load("GameLoading");

    static void JoinOpenEvents()
    {
        var now = NetUtil.serverTime;
        foreach (var open in Player.EventListRes?.listEvent ?? [])
        {
            if (open.startDate <= now && now < open.endDate && Player.GetMyEvent(open.idx) == null)
            {
                NetConn.Request(new EventStartReq { eventidx = open.idx });
            }
        }
    }

    /// <summary>Makes a character that was on try-out the one who runs.</summary>
    static void ChooseCharacter(int sid)
    {
        Player.SelectCharacter.SetCharacter(sid);
        Db.UsedCharacterSid = sid;
        Db.Save();
    }

    /// <summary>Puts whoever is on try-out into the line-up. False when they are not owned, and are offered instead.</summary>
    bool TakeTryOut()
    {
        if (CharacterOnTryOut is { } character)
        {
            if (Db.GetCharacter(character) == null)
            {
                return OfferFirst(character == InspectorId ? Buy1 : Buy2);
            }

            ChooseCharacter(character);
        }

        if (!IsPartner)
        {
            if (Db.GetRavarave(GenieId) == null)
            {
                return OfferFirst(Buy3);
            }

            Player.SelectPartner.SetPartner(GenieId);
            Db.UsedRavaraveSid = GenieId;
            Db.Save();
        }
        return true;

        static bool OfferFirst(Action offer)
        {
            startgame = false;
            offer();
            return false;
        }
    }

    void RequestRun()
    {
        if (!NetModuleLocal.LevelsOfTheRunLoad())
        {
            return;
        }

        Player.UseBoostItemUpdate();
        mStartButton.Enabled = false;
        PrefsStore.SetInt("LastPlayScore", 0);
        NetReqWindow.Request(new EnterGameReq { useEnergyCandyCount = 1 }, NetReqWindow.Self.OnEnterGame, showWindow: true);
    }

    bool PlayCandyEffect(int icon)
    {
        if (icon < 0 || icon >= TopBar.mLifeSlots.Length || Helper.CreateUIFX("candy_play_fx") is not { } effect)
        {
            return false;
        }

        effect.SetParent(TopBar.mTopMenuRoot.Parent, keepWorld: false);
        var slot = TopBar.mLifeSlots[icon].Object.LocalPosition;
        effect.LocalPosition = new(slot.X + CandyEffectOffset.X, slot.Y + CandyEffectOffset.Y, CandyEffectZ);
        effect.LocalScale = Vector3.One;
        Helper.SetAnimation(effect, "animation", false, 1);
        return true;
    }
}
