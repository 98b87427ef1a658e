namespace Plumtrack.Game;

/// <summary>Takes a coupon code, shown in four groups of five as it is printed, and sends it to the server.</summary>
public sealed class CouponWindow : GuardedPopup
{
    const int Groups = 4;
    const int GroupLength = 5;
    const int CodeLength = Groups * GroupLength;
    const float GroupPitch = 128;

    public TextField mInput = null!;
    public readonly Label[] mLabels = new Label[Groups];
    public string? mText;

    public static CouponWindow Self { get; private set; } = null!;

    public static SceneObject Layout()
    {
        var window = new CouponWindow();
        var popup = Kit.Popup(window, "Coupon", 580, 290).With(
            Kit.Icon("Icon", "icon_ticket", 56).At(0, 78),
            Kit.Label("Desc", "Type the 20 letters and digits of your coupon.").At(0, 34),
            Kit.Button("Cancel", "Cancel", Tone.Quiet, window.Hide).At(-90, -92),
            Kit.Button("Ok", "Redeem", Tone.Go, window.Ok).At(90, -92));
        for (var i = 0; i < Groups; i++)
        {
            var x = (i - (Groups - 1) / 2f) * GroupPitch;
            popup.With(
                Kit.Image("Box", "field", GroupPitch - 10, 48).At(x, -18),
                Kit.Label($"CouponLabel{i}", "", TextStyle.Heading, GroupPitch - 26).At(x, -18).Out(out window.mLabels[i]));
        }

        // The field lies unseen over the four boxes, and takes the taps and the keys for them.
        var input = Kit.TextField("Input", Groups * GroupPitch, maxLength: CodeLength).At(0, -18).Out(out window.mInput);
        input.Alpha = 0;
        (window.mInput.Filter, window.mInput.Submitted) = (window.Validator, window.Ok);
        return popup.With(input);
    }

    public override void Show()
    {
        mInput.Text = "";
        Array.ForEach(mLabels, label => label.Text = "");
        base.Show();

        // The boxes show a cursor from the first: they take the keys as they open, so that what is typed goes there.
        mInput.Focus();
    }

    /// <summary>The typed character as a capital or a digit; 0 for any other.</summary>
    public char Validator(string currentText, char nextChar) =>
        char.ToUpperInvariant(nextChar) is var capital && (char.IsUpper(capital) || char.IsDigit(capital)) ? capital : '\0';

    public void OnInputChanged(string text)
    {
        if (text == mText)
        {
            return;
        }

        mText = text;
        foreach (var (index, label) in mLabels.Index())
        {
            label.Text = string.Concat(text.Skip(index * GroupLength).Take(GroupLength));
        }

        if (text.Length < CodeLength)
        {
            mLabels[text.Length / GroupLength].Text += "|";
        }
    }

    public void Ok()
    {
        if (mInput.Text.Length < CodeLength)
        {
            OkWindow.Self.Show("20자이상 입력하셔야 해요.", -80, null, "");
            return;
        }

        var request = new UsingCouponReq { couponPin = mInput.Text.ToUpperInvariant() };
        NetReqWindow.Request(request, NetReqWindow.Self.OnUsingCoupon, showWindow: true);
        Hide();
    }

    protected override void OnCreate() => Self = this;

    protected override void OnStep() => OnInputChanged(mInput.Text);
}
