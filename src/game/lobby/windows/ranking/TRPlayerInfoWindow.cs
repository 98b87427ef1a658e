using System.Globalization;

namespace Plumtrack.Game;

/// <summary>
/// A player's card, opened from the friend board: name, level, id, best score and most coins, with their character and partner.
/// On the player's own card the name can be edited and the picture changed; the close control keeps an edited name.
/// </summary>
public sealed class TRPlayerInfoWindow : PopupWindow
{
    const int BannedNameText = 1166;
    const int EmptyNameText = 1167;

    public static TRPlayerInfoWindow Self { get; private set; } = null!;

    public Label mNameLabel = null!;
    public Label mLvLabel = null!;
    public Label mIDLabel = null!;
    public Label mScoresLabel = null!;
    public Label mGoldLabel = null!;
    public SceneObject mNameBtn = null!;
    public Image mHead = null!;
    public SceneObject mModelRoot = null!;
    public SceneObject mHeadBtn = null!;
    public TextField InputLabel = null!;
    public SceneObject Deletefriend = null!;

    /// <summary>The entry shown.</summary>
    public LBSlot? mData;

    public static SceneObject Layout()
    {
        var window = new TRPlayerInfoWindow();
        var card = Kit.Dialog(nameof(TRPlayerInfoWindow), "Player", 640, 400, window.Hide).With(window).With(
            Kit.Card("HeadCard", 112, 112).At(-232, 104),
            Kit.Icon("Head", "player_head_1", 96).At(-232, 104).Out(out window.mHead),
            Kit.RoundButton("HeadButton", "icon_pencil", "", Tone.Soda, window.SetHead, 40).At(-186, 60).Out(out window.mHeadBtn),
            Kit.Label("Name", "", TextStyle.Heading, 220, Pivot.Left, size: 26).At(-156, 128).Out(out window.mNameLabel),
            Kit.TextField("Input", 290, "Your name").At(-10, 128).Out(out window.InputLabel),
            Kit.Button("NameButton", "Save", Tone.Go, window.saveName, 96, 44).At(198, 128).Out(out window.mNameBtn),
            Kit.Well("Figures", 300, 200).At(-138, -56),
            Figure("Level", "icon_xp", "Level", 20, out window.mLvLabel),
            Figure("Id", "icon_person", "ID", -24, out window.mIDLabel),
            Figure("Score", "icon_trophy", "Best score", -68, out window.mScoresLabel),
            Figure("Gold", "icon_coin", "Most coins", -112, out window.mGoldLabel),
            Kit.Well("Stage", 260, 200).At(158, -56),
            Kit.Group("ModelRoot").At(-66, -116, -10).Out(out window.mModelRoot),
            Kit.IconButton("Deletefriend", "icon_trash", "Remove", Tone.Quiet, window.Deletefriends, 150, 44).Greyed()
                .At(158, 128).Out(out window.Deletefriend));
        window.InputLabel.Submitted = window.saveName;
        window.mNameLabel.ReadsTags = false;
        return card;
    }

    public void Show(LBSlot entry)
    {
        mData = entry;
        mNameLabel.Text = InputLabel.Text = entry.name;
        mLvLabel.Text = Plain(entry.lv);
        mIDLabel.Text = entry.gameid;
        mScoresLabel.Text = Plain(entry.highscore);
        mGoldLabel.Text = Plain(entry.highcoin);

        var user = TRUserData.Instance;
        var own = entry.gameid == user.UserGameId;
        var player = Account.Instance;
        var (hero, partner) = own
            ? (player.SelectCharacter.Data.ID, player.SelectPartner.Data.ID)
            : (entry.heroid, entry.ravaraveid);
        // The skin follows the hero the entry names, also on the own card, which shows the hero chosen now.
        OutGameManager.StandLineUp(mModelRoot, hero, partner, basicSkin: entry.heroid == OutGameManager.InspectorId);

        if (own)
        {
            entry.headIcon = user.UserHeadId;
        }

        (mHeadBtn.Active, InputLabel.Object.Active, mNameBtn.Active) = (own, own, own);
        (mNameLabel.Object.Active, Deletefriend.Active) = (!own, !own);
        base.Show();
    }

    /// <summary>The close control: the card goes, and an edited name is kept.</summary>
    public new void Hide()
    {
        base.Hide();
        saveName();
    }

    /// <summary>Keeps an edited name, unless it is blank or holds a banned word.</summary>
    public void saveName()
    {
        if (mData is not { } entry || InputLabel.Text == entry.name)
        {
            return;
        }

        var refusal = Helper.checkName(InputLabel.Text) ? BannedNameText
            : string.IsNullOrWhiteSpace(InputLabel.Text) ? EmptyNameText
            : (int?)null;
        if (refusal is { } text)
        {
            SysDlg_OK.Push(StringTable.Get(text) ?? "", "Error", "OK");
            InputLabel.Text = "";
            return;
        }

        var db = NetModuleLocal.db;
        db.Nickname = Account.Instance.MyInfo.Nickname = InputLabel.Text;
        db.Save();
        RebuildBoards();
    }

    public void SetHead() => TRUserHeadWindow.Self.Show(mData?.headIcon ?? 1);

    /// <summary>The picture that the card shows for its entry.</summary>
    public void SetHeadId(int id) => mData?.headIcon = id;

    /// <summary>
    /// Removing a friend goes through the game server, which this game does without, so the button is greyed; the board is
    /// only redrawn.
    /// </summary>
    public void Deletefriends() => OutGameManager.Instance.UpdateFriendList();

    /// <summary>
    /// Takes the game server's answer to removing a friend; it carries the new friend ranking, which the board and the mail
    /// badges follow.
    /// </summary>
    public void deletemfriend(string? text)
    {
        var reply = ServerReply.Read(text);
        if (reply != null && ServerReply.IsSuccess(reply))
        {
            base.Hide();
            saveName();
            TRMailManager.Self.GetFriendLBDataFinc(text);
            return;
        }

        var message = reply == null ? "Failed to delete" : $"{reply["msg"]}(code:{reply["ret"]})";
        SysDlg_OK.Push(message, "Error", "OK");
    }

    /// <summary>Takes the game server's friend ranking.</summary>
    public void GetFriendLBDataFinc(string? text)
    {
        TRUserData.Instance.GetFriendLBDataFinc(text);
        OutGameManager.Instance.UpdateFriendList();
    }

    /// <summary>Takes the game server's world ranking.</summary>
    public void GetWorldLBDataFinc(string? text)
    {
        TRUserData.Instance.GetWorldLBDataFinc(text);
        OutGameManager.Instance.UpdateWorldList();
    }

    /// <summary>Both boards show the player's new name or picture.</summary>
    internal static void RebuildBoards(bool world = true)
    {
        TRUserData.Instance.GetFriendLBDataFinc();
        if (world)
        {
            TRUserData.Instance.GetWorldLBDataFinc();
        }

        OutGameManager.Instance.UpdateFriendList();
        OutGameManager.Instance.UpdateWorldList();
    }

    protected override void OnCreate() => Self = this;

    protected override void OnStep()
    {
        if (mData != null)
        {
            mHead.SpriteName = $"player_head_{mData.headIcon}";
        }
    }

    static SceneObject Figure(string name, string icon, string caption, float y, out Label value) => Kit.Group(name,
            Kit.Icon("icon", icon, 28).At(-268, y),
            Kit.Label("Caption", caption, TextStyle.Small, 110, Pivot.Left).At(-246, y),
            Kit.Label("Value", "", TextStyle.Heading, 130, Pivot.Right, size: 20).At(0, y).Out(out value));

    static string Plain(int number) => number.ToString(CultureInfo.InvariantCulture);
}
