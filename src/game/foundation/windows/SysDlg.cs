namespace Plumtrack.Game;

/// <summary>
/// A modal message above everything, in any scene. Dialogs lie on one stack, of which only the top one shows, under a root
/// that survives scene loads and is active only while something holds it.
/// </summary>
public partial class SysDlg : Component
{
    public const float baseZ = -30;

    const float StackGap = 5;
    const float FramesToDisable = 2;

    // Scene managers ignore the back key while a dialog is up, so they must step before it closes.
    const int AfterSceneManagers = 1000;

    public static readonly List<SysDlg> stack = [];
    public static SceneObject sysUIRoot = null!;
    public static SceneObject backCover = null!;
    public static SceneObject parentAnchor = null!;

    /// <summary>Starts at 1: the start-up holds the root until <see cref="StaticInit"/> ends.</summary>
    public static int sysUIRootRefCount = 1;

    public static float sysUIRootDisableDelay;

    /// <summary>Seconds of real time; 0 or less waits for a button.</summary>
    public float timeout;

    public float pushedTime;
    public TimeoutAction timeoutAction;
    public PTTimeSource time = null!;
    public Slider? progress;

    public SysDlg() => Order = AfterSceneManagers;

    /// <summary>The button that a timeout stands for.</summary>
    public enum TimeoutAction
    {
        None,
        Yes,
        No,
    }

    public static bool IsPushedAny => stack.Count > 0;

    public static void StaticInit()
    {
        sysUIRoot = Templates.Instantiate(RootTemplate).Named("SysUIRoot");
        sysUIRoot.KeepAcrossScenes = true;
        parentAnchor = sysUIRoot.Require("Camera/Anchor");
        backCover = Templates.Instantiate(CoverTemplate).Inactive();
        parentAnchor.With(backCover);
        DeActivateSysUIRoot();
    }

    public static void ActivateSysUIRoot()
    {
        sysUIRootRefCount++;
        sysUIRootDisableDelay = 0;
        sysUIRoot.Active = true;
    }

    public static void DeActivateSysUIRoot()
    {
        if (sysUIRootRefCount > 0 && --sysUIRootRefCount == 0)
        {
            sysUIRootDisableDelay = FramesToDisable;
        }
    }

    /// <summary>Call once a step.</summary>
    public static void UpdateSysUIRoot()
    {
        if (sysUIRootDisableDelay > 0 && --sysUIRootDisableDelay == 0)
        {
            sysUIRoot.Active = false;
        }
    }

    public static SysDlg PushDialog(string templatePath, float timeout, TimeoutAction timeoutAction)
    {
        ActivateSysUIRoot();
        var dialog = Templates.Instantiate(templatePath).Require<SysDlg>();
        (dialog.timeout, dialog.timeoutAction, dialog.pushedTime) = (timeout, timeoutAction, dialog.time.GetTime());
        stack.Add(dialog);
        ReLayout();
        dialog.Pushed();
        return dialog;
    }

    public static void ReLayout()
    {
        backCover.Active = IsPushedAny;
        foreach (var (index, dialog) in stack.Index())
        {
            if (dialog.Live()?.Object is { } window)
            {
                window.SetParent(parentAnchor, keepWorld: false);
                window.Scaled(1).At(0, 0, baseZ - StackGap * index).Active = index == stack.Count - 1;
            }
        }
    }

    public static void PopDialog(SysDlg dlgToPop, bool timeouted)
    {
        if (!stack.Contains(dlgToPop))
        {
            return;
        }

        Log.Guard(() => dlgToPop.Popped(timeouted));
        dlgToPop.Object.DestroyNow();

        // The timeout's action may have popped it already; its hold on the root is then released.
        if (stack.Remove(dlgToPop))
        {
            ReLayout();
            DeActivateSysUIRoot();
        }
    }

    public static void Pop()
    {
        if (IsPushedAny)
        {
            PopDialog(stack[^1], timeouted: false);
        }
    }

    public static void PopAllDialogs()
    {
        while (IsPushedAny)
        {
            Pop();
        }
    }

    public void PopSelf(bool timeouted) => PopDialog(this, timeouted);

    public virtual void Pushed() => PTSound.Play("ui_pop");

    public virtual void Popped(bool timeouted) { }

    protected override void OnCreate()
    {
        time = new PTTimeSource(PTTimeSource.TimeType.RealTime, startByDefault: true);
        Object.KeepAcrossScenes = true;
    }

    protected override void OnStart()
    {
        progress = Object.Get<Slider>("Progress Bar");
        progress?.Value = 0;
        progress?.Object.Active = timeout > 0;
    }

    protected override void OnStep()
    {
        if (timeout <= 0)
        {
            return;
        }

        var share = Math.Min(1, (time.GetTime() - pushedTime) / timeout);
        progress?.Value = share;
        if (share >= 1)
        {
            PopSelf(timeouted: true);
        }
    }

    protected override void OnBackground(bool inBackground)
    {
        if (inBackground)
        {
            time.Pause();
        }
        else
        {
            time.Resume();
        }
    }

    /// <summary>Runs a button's action and closes, even when the action fails: nothing else could remove the dialog.</summary>
    protected void Answer(Action? action)
    {
        Log.Guard(action);
        PopSelf(timeouted: false);
    }

    /// <summary>Takes this step's back key, so that it does not also close the dialog below.</summary>
    protected bool TakeBackKey()
    {
        var pressed = Input.BackPressed && !IsDestroyed;
        if (pressed)
        {
            Input.ConsumeBack();
        }

        return pressed;
    }

    protected static void SetText(SceneObject label, string text) => label.Require<Label>().Text = text;
}
