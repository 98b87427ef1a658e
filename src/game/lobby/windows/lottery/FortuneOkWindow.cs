/*
 * Shows a freshly won prize on top of the lottery and, on OK, sends the lottery away.
 * FortuneWindow calls Show with the prize's row; SetItems fills the one reused set of widgets, and
 * Introduce adds a model and class for runners and partners. Nothing is given to the account here:
 * Hide starts FortuneWindow's fade, and the grant follows when that ends.
 */
using static Plumtrack.Game.SysTable;
using static Plumtrack.Game.SysTable.FORTUNECANDY;

namespace Plumtrack.Game;

/// <summary>The lottery's prize when it is coins, a booster, or a runner or partner that the player did not have.</summary>
public sealed class FortuneOkWindow : Component
{
    const int CharacterText = 351;
    const int PartnerText = 352;
    const int BoosterText = 353;
    const int CoinText = 354;
    const float PrizeY = 71;
    const float NameXBesideClass = 11;

    public static FortuneOkWindow Self { get; private set; } = null!;

    public Image mIcon = null!;
    public Image mClass = null!;
    public Image mNewIcon = null!;
    public Label mName = null!;
    public Label mDesc = null!;
    /// <summary>
    /// Set only for runners and partners. The reference stays after the model is destroyed, so it
    /// is read through Live().
    /// </summary>
    public SceneObject? mModel;

    public static SceneObject Layout()
    {
        var window = new FortuneOkWindow();
        var root = Kit.Group(nameof(FortuneOkWindow),
            Kit.Dialog("Frame", "Lucky you!", 400, 344).At(0, 30),
            PrizeLooks.Glory("Glory", 170).At(0, PrizeY + 6),
            Kit.Image("Icon", "i_cash_item_coinset02").At(0, PrizeY).Out(out window.mIcon),
            Kit.Icon("Class", "store_ravarave_grade_c", 34).Out(out window.mClass),
            Kit.Image("New", "tag_new").At(80, 116).Rotated(-12).Out(out window.mNewIcon),
            Kit.Label("Name", "", TextStyle.Heading, 260, size: 26).Out(out window.mName),
            Kit.Label("Desc", "", TextStyle.Accent, 340).At(0, -36).Out(out window.mDesc),
            Kit.Button("Button", "OK", Tone.Go, () => window.Ok(null)).At(0, -92).AnswersBack(),
            PrizeLooks.Particles(PrizeLooks.Stars).At(0, PrizeY, -20));
        root.IsDepthGroup = true;
        return root.With(new ScaleTween { From = new(0.5f, 0.5f, 1), Duration = 0.28f, Easing = Easing.BackOut }, window).Inactive();
    }

    public void Show(FORTUNECANDY data)
    {
        SetItems(data);
        Object.At(0, 0, -100).Active = true;
        Object.Require<Tween>().Restart();
        PTSound.Play("ui_pop");
    }

    /// <summary>
    /// Undoes what the last prize left (model, shifted name, class icon, tag) before the switch,
    /// because the coin and booster cases touch none of these. The name must be set before the
    /// switch, since Describe and Introduce both read it back.
    /// </summary>
    public void SetItems(FORTUNECANDY data)
    {
        mModel.Live()?.DestroyNow();
        mName.Object.At(0, 0, -10);
        mName.Text = data.Name;
        mClass.Enabled = mNewIcon.Enabled = false;
        PrizeLooks.ShowIcon(mIcon, data);
        switch (data.FcandySource)
        {
            case FCANDY_SOURCE.COIN:
                Describe(CoinText);
                break;
            case FCANDY_SOURCE.BOOST:
                Describe(BoosterText);
                break;
            case FCANDY_SOURCE.CHARACTER:
                var character = Get<CHARACTER>(data.FcandyPrize);
                Describe(CharacterText);
                Introduce(PrizeLooks.StandingCharacter(character), 20, character.CharacterClass);
                break;
            case FCANDY_SOURCE.RAVARAVE:
                var partner = Get<PARTNER>(data.FcandyPrize);
                Describe(PartnerText);
                Introduce(Helper.CreateRavaraveModel(partner.ModelName), mIcon.Object.LocalY - 20, partner.PartnerClass);
                // The level still tells whether the partner is new, because the account gets the
                // prize only after this window closes.
                mNewIcon.Enabled = Account.Instance.GetPartnerLv(data.FcandyPrize) <= 0;
                break;
        }
    }

    /// <summary>
    /// Every way out has to pass through FortuneWindow.Hide: the prize is granted at the end of its
    /// fade, so closing only this object would leave the lottery open and the prize ungiven.
    /// </summary>
    public void Hide()
    {
        PrizeLooks.RestoreMusic(0.5f);
        mModel.Live()?.Destroy();
        FortuneWindow.Self.Hide();
        Object.Active = false;
    }

    public void Ok(object? obj) => Hide();

    protected override void OnCreate() => Self = this;

    /// <summary>
    /// Falls back to the prize's name when the string table has no text for the id.
    /// </summary>
    void Describe(int textId) => mDesc.Text = StringTable.Get(textId) ?? mName.Text;

    /// <summary>
    /// Moves the name from the centre to x = 11 to sit beside the class icon, and stands the model
    /// at the prize icon's x.
    /// </summary>
    void Introduce(SceneObject? model, float y, string className)
    {
        mModel = PrizeLooks.Stand(model, Object, mIcon.Object.LocalX, y);
        mName.Object.LocalX = NameXBesideClass;
        PrizeLooks.ShowName(mName, mClass, mName.Text, className);
    }
}
