namespace Plumtrack.Game;

/// <summary>Lets the player pick the picture that the boards and the card show for them.</summary>
public sealed class TRUserHeadWindow : PopupWindow
{
    public const int HeadCount = 5;

    public static TRUserHeadWindow Self { get; private set; } = null!;

    /// <summary>The picture chosen so far.</summary>
    public int m_SelHeadId;

    public static SceneObject Layout()
    {
        var window = new TRUserHeadWindow();
        return Kit.Popup(window, "Your picture", 600, 300).With(
            Kit.Row("Heads", 106, Enumerable.Range(1, HeadCount).Select(TRPlayerHeadSlot.Layout)).At(0, 24),
            Kit.Button("Cancel", "Cancel", Tone.Quiet, window.Cancel, 170, 54).At(-100, -92),
            Kit.Button("Enter", "OK", Tone.Go, window.Enter, 170, 54).At(100, -92));
    }

    /// <summary>Opens the picker with a picture chosen.</summary>
    public void Show(int value)
    {
        SelHead(value);
        Show();
    }

    public void SelHead(int value) => m_SelHeadId = value;

    /// <summary>Keeps the chosen picture and shows it on the card and the boards.</summary>
    public void Enter()
    {
        Hide();
        var db = NetModuleLocal.db;
        db.UserHeadId = TRUserData.Instance.UserHeadId = m_SelHeadId;
        db.Save();
        TRPlayerInfoWindow.Self.SetHeadId(m_SelHeadId);
        TRPlayerInfoWindow.RebuildBoards(world: false);
    }

    public void Cancel() => Hide();

    protected override void OnCreate() => Self = this;
}

/// <summary>One picture of the picker, framed while it is the one chosen.</summary>
public sealed class TRPlayerHeadSlot : Component
{
    const float Size = 94;

    /// <summary>The picture's number.</summary>
    public int m_index;

    public Image mIcon = null!;
    public SceneObject mIconBg = null!;

    public static SceneObject Layout(int head)
    {
        var slot = new TRPlayerHeadSlot { m_index = head };
        return Kit.Card($"Head{head}", Size, Size).With(slot).With(
                Kit.Icon("Picture", "player_head_1", 76).Out(out slot.mIcon),
                Kit.Group("Chosen",
                    Kit.Image("Frame", "card_frame", Size + 4, Size + 4),
                    Kit.Icon("Check", "icon_check", 32).At(34, -34)).Out(out slot.mIconBg))
            .OnTap(slot.SelMe, Size, Size);
    }

    public void SelMe() => TRUserHeadWindow.Self.SelHead(m_index);

    protected override void OnEnable() => mIcon.SpriteName = $"player_head_{m_index}";

    protected override void OnStep() => mIconBg.Active = m_index == TRUserHeadWindow.Self.m_SelHeadId;
}

/// <summary>One picture of the new player's window, framed twice while it is the one chosen there.</summary>
public sealed class TRPlayerHeadSlot2 : Component
{
    const float Size = 94;

    /// <summary>The picture's number.</summary>
    public int m_index;

    public Image mIcon = null!;
    public SceneObject mIconBg = null!;
    public SceneObject mIconBg2 = null!;

    public static SceneObject Layout(int head)
    {
        var slot = new TRPlayerHeadSlot2 { m_index = head };
        return Kit.Card($"Head{head}", Size, Size).With(slot).With(
                Kit.Icon("Picture", "player_head_1", 76).Out(out slot.mIcon),
                Kit.Image("Frame", "card_frame", Size + 4, Size + 4).Out(out slot.mIconBg),
                Kit.Icon("Check", "icon_check", 32).At(34, -34).Out(out slot.mIconBg2))
            .OnTap(slot.SelMe, Size, Size);
    }

    public void SelMe() => CreateUserWindow.Self.SelHead(m_index);

    protected override void OnEnable() => mIcon.SpriteName = $"player_head_{m_index}";

    protected override void OnStep() => mIconBg.Active = mIconBg2.Active = m_index == CreateUserWindow.Self.m_SelHeadId;
}
