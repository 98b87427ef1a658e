/*
 * Runs one draw from the candies' entrance to the grant. Show resets the view, MoveEnd makes each
 * candy tappable, and ClickCandy sends the request; SetData then takes the drawn row's id, opens
 * the picked candy and starts ShowResultCandy, which opens the rest and hands over to an outcome
 * window. That window calls Hide, whose fade ends in HideTrue, where the scene is cleared and the
 * prize granted. mClickCandy marks a draw in progress and mData holds its prize, so both must be
 * reset between draws.
 */
using static Plumtrack.Game.SysTable;
using static Plumtrack.Game.SysTable.FORTUNECANDY;

namespace Plumtrack.Game;

/// <summary>
/// The lottery: five candies to pick from. The server decides and stores the prize; this view reveals it among four decoys
/// and, when it closes, gives it to the account.
/// </summary>
public sealed partial class FortuneWindow : Component
{
    const int CandyCount = 5;
    const float SecondsPerReveal = 2;

    /// <summary>
    /// One tint for each candy, by index, so its length has to match CandyCount.
    /// </summary>
    static readonly Color[] openedTints =
        [Color.Hex(0x7e4f4f), Color.Hex(0x3e5c70), Color.Hex(0x764a2e), Color.Hex(0x4f673f), Color.Hex(0x7c4f75)];

    public static FortuneWindow Self { get; private set; } = null!;

    public PositionTween[] mTweenPositions = [];
    public Tween mBGTweener = null!;
    public Tween mTweener = null!;

    public readonly SceneObject[] mClickBgs = new SceneObject[CandyCount];
    public readonly SceneObject[] mClickBgLights = new SceneObject[CandyCount];
    public readonly SceneObject[] mClickCandys = new SceneObject[CandyCount];
    /// <summary>
    /// Null until a prize is revealed. It keeps the effects so that HideTrue can destroy them.
    /// </summary>
    public SceneObject?[]? mFxs;
    public readonly Image[] mIcons = new Image[CandyCount];
    public readonly Label[] mNames = new Label[CandyCount];
    public readonly SceneObject?[] mModels = new SceneObject?[CandyCount];

    /// <summary>The prize of the draw the view shows; the account gets it when the view closes.</summary>
    public FORTUNECANDY? mData;

    /// <summary>
    /// Set from the pick until HideTrue; while it is set, further picks are ignored.
    /// </summary>
    public SceneObject? mClickCandy;
    public eDrawFortuneCandyType mDrawFortuneCandyType;
    public int mSelectedCandyIndex;

    static Account Player => Account.Instance;
    static OutGameManager Lobby => OutGameManager.Instance;

    /// <summary>
    /// Clearing mData means that a view closed before a prize arrives grants nothing. The fade is
    /// reset and switched off because the last Hide left the view transparent, and the colliders
    /// stay off until MoveEnd.
    /// </summary>
    public void Show(eDrawFortuneCandyType type)
    {
        (mDrawFortuneCandyType, mData) = (type, null);
        Object.At(0, 0, -50).Active = true;
        PTSound.Play("fc_st");
        Lobby.PlayAudio("fc_pack", 1);
        Array.ForEach(mTweenPositions, tween => tween.Restart());
        mBGTweener.Restart();
        mTweener.Reset();
        mTweener.Enabled = false;
        prompt.Text = "Pick a candy!";
        DisableCandies();
        for (var i = 0; i < CandyCount; i++)
        {
            mClickBgs[i].Active = false;
            Tint(i, Color.White);
        }
    }

    /// <summary>A candy has slid into its place, and can be picked.</summary>
    public void MoveEnd(Tween tween) => tween.Object.Require<Collider>().Enabled = true;

    public void ClickCandy(SceneObject obj)
    {
        // Switching the colliders off is not enough. Candy 0 lands at 0.9 + 0.45 = 1.35 s and
        // candy 4 at 1.75 s, so after an early pick MoveEnd still enables the later candies; this
        // check keeps them from sending a second request.
        if (mClickCandy != null)
        {
            return;
        }

        mClickCandy = obj;
        DisableCandies();
        var request = new DrawFortuneCandyReq { drawFortuneCandyType = mDrawFortuneCandyType };
        NetReqWindow.Request(request, NetReqWindow.Self.OnDrawFortuneCandy, true);
    }

    /// <summary>Opens the picked candy on the prize that the server drew.</summary>
    public void SetData(int sid)
    {
        // mData must be set before the candies are filled, as the decoy draws compare rows with
        // it. A candy must have been picked too, since its name gives the index.
        mData = Get<FORTUNECANDY>(sid);
        mSelectedCandyIndex = int.Parse(mClickCandy!.Name);
        Unwrap(mSelectedCandyIndex, lit: true);
        SetItems(mSelectedCandyIndex);
        SetColor(mSelectedCandyIndex);
        prompt.Text = "It's yours!";
        // Effects hang on the view, while the candy's position is counted within its group, which
        // sits at CandiesY; the - 100 converts between them. The middle candy's 138 becomes 38.
        mFxs =
        [
            Effect(PrizeLooks.Burst, mClickCandy.LocalX, mClickCandy.LocalY - 100, -30),
            Effect(PrizeLooks.Streamers, 400, -140, -29).Scaled(0.6f),
            Effect(PrizeLooks.Streamers, -400, -140, -29).Scaled(-0.6f, 0.6f),
            null,
        ];
        PTSound.Play("fc_hoodoc");
        StartRoutine(ShowResultCandy());
    }

    /// <summary>Lays out the prize, and decoys around it: two from the first group and one each from two different groups.</summary>
    public void SetItems(int selectIndex)
    {
        SetItems(selectIndex, mData!);
        // The four places left for decoys. TakeAny removes one at random three times, so exactly
        // one remains for the last decoy.
        var free = Enumerable.Range(0, CandyCount).Where(index => index != selectIndex).ToList();
        var groups = OpenGroupList;
        var first = groups[0];
        var a = DrawRow(first);
        var b = DrawRow(first, besides: a);
        SetItems(TakeAny(free), RowAt(first, a));
        SetItems(TakeAny(free), RowAt(first, b));
        // This may pick the first group again. Rows drawn from here on are only kept from being
        // the prize, not from matching an earlier decoy.
        var c = Rng.Range(0, groups.Count);
        var place = TakeAny(free);
        SetItems(place, RowAt(groups[c], DrawRow(groups[c])));
        var d = DrawGroup(groups.Count, besides: c);
        SetItems(free[0], RowAt(groups[d], DrawRow(groups[d])));
    }

    // Draws are repeated until they land on a row that is not the prize; a table too small to supply decoys shows the
    // prize again.
    int DrawRow(List<FORTUNECANDY> rows, int besides = -1)
    {
        // Without this check the loop below would never end when no row qualifies. With three
        // rows, the prize at 1 and besides = 0, only row 2 can come out; with just the first two
        // rows the result is -1, which RowAt turns into the prize.
        if (!rows.Where((row, index) => index != besides && row != mData).Any())
        {
            return -1;
        }

        int index;
        do
        {
            index = Rng.Range(0, rows.Count);
        }
        while (index == besides || rows[index] == mData);
        return index;
    }

    FORTUNECANDY RowAt(List<FORTUNECANDY> rows, int index) => index < 0 ? mData! : rows[index];

    /// <summary>
    /// Picks a group other than besides. With fewer than two groups there is no other, so the same
    /// one is returned instead of looping forever.
    /// </summary>
    static int DrawGroup(int count, int besides)
    {
        if (count < 2)
        {
            return besides;
        }

        int group;
        do
        {
            group = Rng.Range(0, count);
        }
        while (group == besides);
        return group;
    }

    /// <summary>
    /// Fills one opened candy. Runners and partners also get a model, set below the centre of the
    /// glow by drop: with the glow at y = -12, a runner stands at -42 and a partner at -32. Any
    /// model left at this place is destroyed first.
    /// </summary>
    public void SetItems(int index, FORTUNECANDY data)
    {
        mNames[index].Text = data.Name;
        PrizeLooks.ShowIcon(mIcons[index], data);
        var (model, drop) = data.FcandySource switch
        {
            FCANDY_SOURCE.CHARACTER => (PrizeLooks.StandingCharacter(Get<CHARACTER>(data.FcandyPrize)), 30),
            FCANDY_SOURCE.RAVARAVE => (Helper.CreateRavaraveModel(Get<PARTNER>(data.FcandyPrize).ModelName), 20),
            _ => (null, 0),
        };
        var light = mClickBgLights[index];
        mModels[index].Live()?.DestroyNow();
        mModels[index] = PrizeLooks.Stand(model, mClickBgs[index], light.LocalX, light.LocalY - drop);
    }

    /// <summary>Darkens the wrapper of an opened candy.</summary>
    public void SetColor(int index)
    {
        if (index is >= 0 and < CandyCount)
        {
            Tint(index, openedTints[index]);
        }
    }

    public IEnumerator ShowResultCandy()
    {
        PTSound.Play("fc_jajjan");
        yield return Wait.Seconds(SecondsPerReveal);
        for (var i = 0; i < CandyCount; i++)
        {
            // The picked candy is already open, so only the decoys are unwrapped, without their
            // glow. The outcome follows two seconds later, about four after the pick was revealed.
            if (!mClickBgs[i].Active)
            {
                Unwrap(i, lit: false);
                SetColor(i);
            }
        }

        yield return Wait.Seconds(SecondsPerReveal);
        prompt.Text = "";
        ShowOutcome(mData!);
    }

    /// <summary>
    /// Only starts the fade; the clearing and the grant wait for HideTrue, 0.3 s later.
    /// </summary>
    public void Hide() => mTweener.PlayForward();

    /// <summary>Runs when the view has faded out: clears it for the next draw and grants the prize.</summary>
    public void HideTrue()
    {
        // Covers a view closed before any reveal, when mFxs is null, as well as the empty slots of
        // prizes without a model.
        foreach (var made in mModels.Concat(mFxs ?? []))
        {
            made.Live()?.DestroyNow();
        }

        Array.Clear(mModels);
        (mClickCandy, mFxs) = (null, null);
        Object.Active = false;
        // The grant comes before the lobby refreshes below, because Grant adds won coins without
        // updating the coin display itself. mData is left as it is until the next Show.
        if (mData is { } prize)
        {
            Grant(prize);
        }

        Lobby.SetCash();
        Lobby.SetWalkTagList();
        Lobby.SetCoin();
        Lobby.SetFortunePoint();
    }

    protected override void OnCreate() => Self = this;

    static T TakeAny<T>(List<T> items)
    {
        var index = Rng.Range(0, items.Count);
        var item = items[index];
        items.RemoveAt(index);
        return item;
    }

    // A runner or partner that is owned already gets its level, or its coins, here; everything else waits for the grant.
    static void ShowOutcome(FORTUNECANDY prize)
    {
        var sid = prize.FcandyPrize;
        switch (prize.FcandySource)
        {
            // Ownership is judged by level, and this has to run before Grant: afterwards a new
            // runner or partner could no longer be told from one owned earlier.
            case FCANDY_SOURCE.CHARACTER when Player.GetCharacterLv(sid) is > 0 and var level:
                RaiseCharacter(Get<CHARACTER>(sid), level);
                break;
            case FCANDY_SOURCE.RAVARAVE when Player.GetPartnerLv(sid) is > 0 and var level:
                RaisePartner(Get<PARTNER>(sid), level);
                break;
            default:
                FortuneOkWindow.Self.Show(prize);
                break;
        }
    }

    /// <summary>
    /// WinAgain yields either a next level or, when next is null, coins to pay instead. The new
    /// level is stored before the popup opens, because the popup reads it back from the account.
    /// </summary>
    static void RaiseCharacter(CHARACTER data, int level)
    {
        var (next, coins) = Growth.WinAgain(level, data.MaxLvReward);
        if (next is not { } raised)
        {
            CharacterPickCoinWindow.Self.Show(data, coins);
            AddCoins(coins);
            return;
        }

        Player.SetCharacterLv(data.ID, raised);
        Lobby.SetCharacterList();
        CharacterPickLevelupWindow.Self.Show(data);
    }

    static void RaisePartner(PARTNER data, int level)
    {
        var (next, coins) = Growth.WinAgain(level, data.MaxLvReward);
        if (next is not { } raised)
        {
            RavaravePickCoinWindow.Self.Show(data, coins, useFCandy: true);
            AddCoins(coins);
            return;
        }

        Player.SetPartnerLv(data.ID, raised);
        Lobby.SetPartnerList();
        RavaravePickLevelupWindow.Self.Show(data, useFCandy: true);
    }

    static void AddCoins(int coins)
    {
        Player.AddCoin(coins);
        Lobby.SetCoin();
    }

    /// <summary>
    /// FcandyPrize means something different for each source: an amount of coins, a booster type of
    /// which one is given, or the id of a runner or partner. A partner already owned stops at the
    /// guarded case, having been dealt with in RaisePartner; an owned runner still goes through
    /// OwnCharacter.
    /// </summary>
    static void Grant(FORTUNECANDY data)
    {
        var prize = data.FcandyPrize;
        switch (data.FcandySource)
        {
            case FCANDY_SOURCE.COIN:
                Player.AddCoin(prize);
                break;
            case FCANDY_SOURCE.BOOST:
                Player.AddBoosterItem((BOOSTER.TYPE)prize, 1);
                Lobby.SetBoosterItemCount();
                break;
            case FCANDY_SOURCE.CHARACTER:
                Player.OwnCharacter(prize);
                Lobby.SetCharacterList();
                break;
            case FCANDY_SOURCE.RAVARAVE when Player.GetMyPartners(prize) != null:
                Log.Info("CNDY");
                break;
            case FCANDY_SOURCE.RAVARAVE:
                NetReqWindow.Grade(Player.AddMyPartner(prize));
                Lobby.SetPartnerList();
                break;
        }
    }

    void DisableCandies() => Array.ForEach(mClickCandys, candy => candy.Require<Collider>().Enabled = false);

    /// <summary>
    /// Relies on the child name "Wrapper" that Candy gives the sprite.
    /// </summary>
    void Tint(int index, Color color) => mClickCandys[index].Require<Image>("Wrapper").Color = color;

    /// <summary>
    /// The opened candy must be active before its scale tween is restarted. The wrapper stays
    /// visible and is darkened by SetColor.
    /// </summary>
    void Unwrap(int index, bool lit)
    {
        mClickBgs[index].Active = true;
        mClickBgs[index].Require<Tween>().Restart();
        mClickBgLights[index].Active = lit;
    }

    SceneObject Effect(string template, float x, float y, float z) =>
        PrizeLooks.Stand(Templates.Instantiate(template), Object, x, y, z)!;
}
