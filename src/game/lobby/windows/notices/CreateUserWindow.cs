/*
 * Collects a nickname and a picture, checks the name and stores both. OnStart fills in the values
 * already stored, the picture slots report a choice through SelHead, and Enter either refuses the
 * name and leaves the window open or passes on to Accept. Accept writes to the local database and
 * to the player data in memory, then opens the attendance window.
 */
namespace Plumtrack.Game;

/// <summary>Asks a new player for a nickname and a picture, then hands over to the attendance window.</summary>
public sealed class CreateUserWindow : PopupWindow
{
    const int HeadCount = 5;
    const int BannedNameText = 1166;
    const int EmptyNameText = 1167;

    public static CreateUserWindow Self { get; private set; } = null!;

    public TextField InputLabel = null!;
    public int m_SelHeadId;

    public static SceneObject Layout()
    {
        var window = new CreateUserWindow();
        // Without a close button the player leaves by way of an accepted name.
        var popup = Kit.Popup(window, "Welcome to Plumtrack!", 580, 380, closable: false).With(
            Kit.Label("HeadCaption", "Pick your picture", TextStyle.Accent).At(0, 132),
            Kit.Row("Heads", 102, Enumerable.Range(1, HeadCount).Select(TRPlayerHeadSlot2.Layout)).At(0, 66),
            Kit.Label("NameCaption", "What shall we call you?", TextStyle.Accent).At(0, -10),
            Kit.TextField("Input", 330, "Your name").At(-32, -56).Out(out window.InputLabel),
            Kit.RoundButton("RandName", "icon_dice", "", Tone.Soda, window.RandName, 50).At(170, -56),
            Kit.Button("Enter", "That's me!", Tone.Go, window.Enter, 220, 58).At(0, -132));
        // Submitting the text field runs the same checks as the button.
        window.InputLabel.Submitted = window.Enter;
        return popup;
    }

    public void Enter()
    {
        GameSystem.Guide = false;
        ZUKSdk.onEvent("click_06");
        // True means that the name is refused. A refused name is replaced by a random one, while a
        // blank one, such as three spaces, is only cleared.
        if (Helper.checkName(InputLabel.Text))
        {
            Refuse(BannedNameText);
            RandName();
        }
        else if (string.IsNullOrWhiteSpace(InputLabel.Text))
        {
            Refuse(EmptyNameText);
            InputLabel.Text = "";
        }
        else
        {
            Accept();
        }
    }

    public void RandName() => InputLabel.Text = TRUserData.Instance.GetRandName();

    /// <summary>Chooses a picture; the pictures frame the chosen one themselves.</summary>
    public void SelHead(int value) => m_SelHeadId = value;

    protected override void OnCreate() => Self = this;

    protected override void OnStart()
    {
        base.OnStart();

        // The stored picture is taken as the choice from the start, so a player who touches none
        // of the pictures keeps it.
        SelHead(TRUserData.Instance.UserHeadId);
        InputLabel.Text = NetModuleLocal.db.Nickname;
    }

    static void Refuse(int textId) => SysDlg_OK.Push(StringTable.Get(textId) ?? "", "Error", "OK");

    /// <summary>
    /// The new name must be in MyInfo before the boards are rebuilt, or they would be built with
    /// the old one again.
    /// </summary>
    void Accept()
    {
        var db = NetModuleLocal.db;
        db.UserHeadId = m_SelHeadId;
        db.Save();
        TRUserData.Instance.UserHeadId = m_SelHeadId;
        db.Nickname = InputLabel.Text;
        db.Save();
        Account.Instance.MyInfo.Nickname = InputLabel.Text;

        // The friend board was built at login, under the name the player had before choosing one.
        TRPlayerInfoWindow.RebuildBoards(world: false);
        Hide();
        GameSystem.newplayergift = false;
        TRAttendanceWindow.Self.Show();
    }
}
