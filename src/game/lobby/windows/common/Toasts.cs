namespace Plumtrack.Game;

/// <summary>A popup that hides itself after a while. No showing cancels the timer of the one before.</summary>
public abstract class ToastWindow : PopupWindow
{
    const float BoardHeight = 78;
    const float BoardMargin = 40;
    const float LongestLine = 680;

    // A longer text wraps, and shrinks to stay within this, so that the board keeps inside the screen as a card does.
    const float TallestText = 150;
    const float TextMargin = 24;

    public IEnumerator AutoHide(float deley)
    {
        yield return Wait.Seconds(deley);
        Hide();
    }

    /// <summary>A line of text on a "Board"; a long one wraps.</summary>
    protected SceneObject LineLayout(string labelName, out Label label) => Kit.Group(GetType().Name,
        Kit.Image("Board", "panel", 2 * BoardMargin, BoardHeight),
        Kit.Paragraph(labelName, "", LongestLine, TallestText, TextStyle.Heading).At(0, 2).Out(out label)).With(this);

    protected void ShowLine(Label label, string text, float seconds) =>
        ShowLine(label, Object.Require<Image>("Board"), text, seconds);

    /// <summary>The same on a board the window has already found.</summary>
    protected void ShowLine(Label label, Image board, string text, float seconds)
    {
        label.Text = text;
        board.Size = new Vector2(label.Width + 2 * BoardMargin, Math.Max(BoardHeight, label.Height + 2 * TextMargin));
        ShowFor(seconds);
    }

    protected void ShowFor(float seconds)
    {
        Show();
        StartRoutine(AutoHide(seconds));
    }
}

/// <summary>Confirms something that was sent, taken or deleted.</summary>
public sealed class SendOkWindow : ToastWindow
{
    public delegate void HideDelegate();

    public static SendOkWindow Self { get; private set; } = null!;

    public Image mBoard = null!;
    public Label mTitle = null!;
    public HideDelegate? mHideDelegate;

    public static SceneObject Layout()
    {
        var window = new SendOkWindow();
        return window.LineLayout("Title", out window.mTitle);
    }

    /// <param name="hideDelegate">Runs once, when the toast next hides.</param>
    public void Show(string text, float deley, HideDelegate? hideDelegate = null)
    {
        mHideDelegate = hideDelegate;
        ShowLine(mTitle, mBoard, text, deley);
    }

    public override void Hide()
    {
        mHideDelegate?.Invoke();
        mHideDelegate = null;
        base.Hide();
    }

    protected override void OnCreate()
    {
        Self = this;
        mBoard = Object.Require<Image>("Board");
    }
}

/// <summary>A toast that is one line and nothing else.</summary>
public abstract class TipsWindow<TWindow> : ToastWindow where TWindow : TipsWindow<TWindow>, new()
{
    public static TWindow Self { get; private set; } = null!;

    public Label mContent = null!;

    public static SceneObject Layout()
    {
        var window = new TWindow();
        return window.LineLayout("Content", out window.mContent);
    }

    public void Show(string text, float deley) => ShowLine(mContent, text, deley);

    protected override void OnCreate() => Self = (TWindow)this;
}

/// <summary>Confirms a granted product.</summary>
public sealed class GiftTipsWindow : TipsWindow<GiftTipsWindow>;

/// <summary>Announces the prize of the count-down gift.</summary>
public sealed class TheCountTipsWindow : TipsWindow<TheCountTipsWindow>;

/// <summary>The answer of a control whose work came to nothing, such as a search that found no one.</summary>
public sealed class NoticeTipsWindow : TipsWindow<NoticeTipsWindow>;

/// <summary>Tells the player why a control they pressed changed nothing, so that no control seems dead.</summary>
public static class Notice
{
    const float Seconds = 2.5f;

    /// <summary>A toast in the lobby; elsewhere, a dialog to close.</summary>
    public static void Show(string text)
    {
        if (NoticeTipsWindow.Self.Live() is { } toast)
        {
            toast.Show(text, Seconds);
        }
        else
        {
            SysDlg_OK.Push(text, "", "OK");
        }
    }
}

/// <summary>A toast with a title, for an attendance gift.</summary>
public sealed class GetAttendanceGiftWindow : ToastWindow
{
    public static GetAttendanceGiftWindow Self { get; private set; } = null!;

    public Label mTitle = null!;
    public Label mContent = null!;

    public static SceneObject Layout() => Kit.Popup(new GetAttendanceGiftWindow(), "", 460, 170, closable: false).With(
        Kit.Icon("Icon", "icon_gift", 76).At(-160, -8),
        Kit.Paragraph("Content", "", 300, 96, size: 21).At(44, -8));

    public void Show(string title, string content, float deley)
    {
        (mTitle.Text, mContent.Text) = (title, content);
        ShowFor(deley);
    }

    protected override void OnCreate()
    {
        Self = this;
        mTitle = Object.Require<Label>("Title");
        mContent = Object.Require<Label>("Content");
    }
}
