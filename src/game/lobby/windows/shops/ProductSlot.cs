namespace Plumtrack.Game;

/// <summary>A card of the coin, energy or gem shop: a picture, a name and a button with the price.</summary>
public abstract class ProductSlot : Component
{
    protected const float CardHeight = 270;
    protected const float ButtonY = -98;

    const float Gap = 6;
    const float RestSeconds = 0.1f;

    public Label mName = null!;
    public Label mCost = null!;
    public Image mIcon = null!;
    public Button mButton = null!;

    /// <summary>Fills the card from its table's row.</summary>
    public abstract void SetData(int sid);

    public abstract void Buy();

    /// <summary>"Offset", a grid that centres that many cards.</summary>
    protected static SceneObject CardRow(float pitch, int count) =>
        Kit.Group("Offset").At(-pitch * (count - 1) / 2, 0).With(new Grid(pitch, 0));

    /// <param name="currency">The icon beside the price; null for a price that names its own.</param>
    protected SceneObject Card(float pitch, Color backdrop, Currency? currency)
    {
        var (width, inner) = (pitch - Gap, pitch - Gap - 16);
        var button = currency is { } paidIn
            ? Kit.PriceButton("SelectButton", paidIn, "", Buy, inner - 4)
            : Kit.Button("SelectButton", "", Tone.Go, Buy, inner - 4);
        return Kit.Card(GetType().Name, width, CardHeight).With(
                Kit.Image("Backdrop", "pill", inner, 150).At(0, 52).Tinted(backdrop),
                Kit.Rays("Rays", Math.Min(inner, 150)).At(0, 52),
                Kit.Image("Icon", "").At(0, 50).Out(out mIcon),
                Kit.Label("Name", "", TextStyle.Heading, inner).At(0, -45).Out(out mName),
                button.Renaming("Label", "Text").At(0, ButtonY).Out(out mButton).Out(out mCost))
            .With(new BoxCollider(width, CardHeight), this);
    }

    protected void Fill(string name, string sprite, string price)
    {
        (mName.Text, mIcon.SpriteName, mCost.Text) = (name, sprite, price);
        mIcon.SizeToPicture();
    }

    /// <summary>Keeps a bouncing tap from buying twice.</summary>
    protected void RestButton()
    {
        mButton.Enabled = false;
        CallAfter(RestSeconds, () => mButton.Enabled = true);
    }
}
