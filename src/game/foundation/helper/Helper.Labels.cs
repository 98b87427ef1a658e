namespace Plumtrack.Game;

public static partial class Helper
{
    public static float GetFontWidth(Label label) => label.Width;

    /// <summary>Shows a text on one line. One that is wider than that is cut, and ends in "...".</summary>
    public static void SetUILabelText(Label label, string text, float maxWidth)
    {
        (label.MaxWidth, label.MaxLines, label.Text) = (maxWidth, 1, text);
        // A label too narrow to show anything still says that its text was cut.
        if (label.ShownText is var shown && shown != text)
        {
            (label.Text, label.MaxWidth) = ((shown.Length > 0 ? shown[..^1] : "") + "...", 0);
        }
    }
}
