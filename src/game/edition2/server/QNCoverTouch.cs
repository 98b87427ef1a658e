namespace Plumtrack.Game;

/// <summary>
/// The cover over the whole screen while the game server is asked something. Every exchange that shows it adds one to its
/// count and every exchange that ends takes one away; it goes at 0, and in any case once it has been up for 10 seconds of game
/// time. It lies in the system dialogs' layer, behind the dialogs, so that a message about the exchange can be read over it.
/// </summary>
public sealed class QNCoverTouch : Component
{
    public const float LongestShowing = 10;

    /// <summary>Behind the system dialogs, which begin at <see cref="SysDlg.baseZ"/>.</summary>
    const float Depth = SysDlg.baseZ + 10;

    static QNCoverTouch? instance;

    public int m_showCount;
    public float mShowTime;
    public Label mTextLabel = null!;

    /// <summary>The cover, made hidden on first use; it lasts as long as the process.</summary>
    public static QNCoverTouch Instance => instance.Live() ?? Create();

    public bool IsShown => Object.Active;

    /// <summary>The cover's look: a shade that takes every press, and a panel with a turning sweet and the text.</summary>
    public static SceneObject Layout() => Kit.Group("QNCoverTouch",
            Kit.Cover("Cover", opacity: 0.35f),
            Kit.Panel("Panel", 320, 150),
            Kit.Icon("Sweet", "icon_lollipop", 52).At(0, 22).Spinning(seconds: 1.2f),
            Kit.Label("Label", "Talking to the server...", width: 280, size: 20).At(0, -38))
        .With(new QNCoverTouch());

    public void Show()
    {
        m_showCount++;
        Log.Info($"QNCoverTouch show count:{m_showCount}");
        if (!IsShown)
        {
            HoldSystemLayer(true);
            Object.Active = true;
        }
    }

    /// <summary>Ends one showing, and closes the cover when none is left. More ends than showings only close it again.</summary>
    public void End()
    {
        if (m_showCount > 0 && --m_showCount > 0)
        {
            return;
        }

        Close();
    }

    public void Close()
    {
        (m_showCount, mShowTime) = (0, 0);
        if (IsShown)
        {
            Object.Active = false;
            HoldSystemLayer(false);
        }
    }

    public void SetText(string text) => mTextLabel.Text = text;

    protected override void OnCreate()
    {
        // A second cover gives up its component, but its object still outlives the scene and starts hidden like the first.
        Object.KeepAcrossScenes = true;
        Object.Active = false;
        if (SingleInstance.Claim(ref instance, this))
        {
            mTextLabel = Object.Require<Label>("Label");
        }
    }

    protected override void OnStep()
    {
        mShowTime += Time.Delta;
        if (mShowTime >= LongestShowing)
        {
            Close();
        }
    }

    /// <summary>The system dialogs' layer is drawn only while something holds it.</summary>
    static void HoldSystemLayer(bool held)
    {
        if (SysDlg.sysUIRoot.Live() == null)
        {
            return;
        }

        if (held)
        {
            SysDlg.ActivateSysUIRoot();
        }
        else
        {
            SysDlg.DeActivateSysUIRoot();
        }
    }

    static QNCoverTouch Create()
    {
        var cover = Templates.Build(Layout).At(0, 0, Depth).Inactive();
        if (SysDlg.parentAnchor.Live() is { } layer)
        {
            cover.SetParent(layer, keepWorld: false);
        }

        return cover.Require<QNCoverTouch>();
    }
}
