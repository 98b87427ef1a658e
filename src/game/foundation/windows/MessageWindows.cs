namespace Plumtrack.Game;

/// <summary>A popup with a text that, once it has closed after OK, sends a message to whoever asked.</summary>
public abstract class ReplyingWindow : PopupWindow
{
    protected const float Width = 480;
    protected const float Height = 270;
    protected const float ButtonY = -Height / 2 + 52;

    public Label mText = null!;
    public SceneObject? mObject;
    public string mMethodName = "";
    public bool mIsOk;

    public virtual void Ok()
    {
        mIsOk = true;
        Hide();
    }

    protected static SceneObject TextLayout() => Kit.Paragraph("Desc", "", Width - 70, 140, size: 21).At(0, 24);

    protected override void OnCreate()
    {
        mZ = -30;
        mText = Object.Require<Label>("Desc");
    }

    protected void Ask(string text, float z, SceneObject? obj, string? methodName)
    {
        (mText.Text, mZ, mObject, mMethodName, mIsOk) = (text, z, obj, methodName ?? "", false);
        Show();
    }

    protected void Reply()
    {
        if (mIsOk && mMethodName != "")
        {
            mObject.Live()?.Send(mMethodName);
        }
    }
}

/// <summary>One text and an OK button.</summary>
public sealed class OkWindow : ReplyingWindow
{
    public static OkWindow Self { get; private set; } = null!;

    public static SceneObject Layout()
    {
        var window = new OkWindow();
        return Kit.Popup(window, "Notice", Width, Height, closable: false)
            .With(TextLayout(), Kit.Button("Button", "OK", Tone.Go, window.Ok).At(0, ButtonY).AnswersBack());
    }

    public void Show(string text, float z, SceneObject? obj, string? methodName) => Ask(text, z, obj, methodName);

    public override void HideTrue()
    {
        Reply();

        // The receiver may have shown the next message in this same window.
        if (!IsShow)
        {
            base.HideTrue();
        }
    }

    protected override void OnCreate()
    {
        Self = this;
        base.OnCreate();
    }
}

/// <summary>A titled question whose confirming button shows a word chosen by the caller.</summary>
public abstract class QuestionWindow : ReplyingWindow
{
    public Label mTitle = null!;
    public Image mOkBtnIcon = null!;

    /// <param name="buttonName">The sprite on the confirming button, such as "button_font_buy".</param>
    public void Show(string title, string text, SceneObject? obj, string? methodName, float z, string buttonName)
    {
        mOkBtnIcon.SpriteName = buttonName;
        mOkBtnIcon.SizeToPicture();
        mTitle.Text = title;
        Ask(text, z, obj, methodName);
    }

    /// <summary>Slides out, then marks the answer, so that the asker hears of it once the window has gone.</summary>
    public override void Ok()
    {
        Hide();
        mIsOk = true;
    }

    public override void HideTrue()
    {
        base.HideTrue();
        Reply();
    }

    protected static SceneObject Layout(QuestionWindow window) => Kit.Popup(window, "", Width, Height).With(
        TextLayout(),
        Kit.Button("Button1", "Cancel", Tone.Quiet, window.Hide).At(-90, ButtonY),
        Kit.SpriteButton("Button2", "button_font_ok", Tone.Go, window.Ok).At(90, ButtonY));

    protected override void OnCreate()
    {
        base.OnCreate();
        mTitle = Object.Require<Label>("Title");
        mOkBtnIcon = Object.Require<Image>("Button2/icon");
    }
}

/// <summary>The question that offers a shop; confirming it also closes the energy-candy shop.</summary>
public sealed class MessageWindow : QuestionWindow
{
    public static MessageWindow Self { get; private set; } = null!;

    public static SceneObject Layout() => Layout(new MessageWindow());

    public override void Ok()
    {
        base.Ok();
        CandylifeshopWindow.Self.Live()?.Hide();
    }

    protected override void OnCreate()
    {
        Self = this;
        base.OnCreate();
    }
}

/// <summary>A question that leaves other windows alone.</summary>
public sealed class MessageWindowOk : QuestionWindow
{
    public static MessageWindowOk Self { get; private set; } = null!;

    public static SceneObject Layout() => Layout(new MessageWindowOk());

    protected override void OnCreate()
    {
        Self = this;
        base.OnCreate();
    }
}
