namespace Plumtrack.Game;

/// <summary>The login bridge: shows a login view, records which login was chosen and tells the gate that it is done.</summary>
public sealed partial class ZUKSdk : Component
{
    const string AccountKey = "zukuid";
    const string Nothing = "0";

    static ZUKSdk? instance;

    /// <summary>Shown when no server login is stored.</summary>
    public SceneObject mLoginView1 = null!;

    /// <summary>Shown when one is.</summary>
    public SceneObject mFastLoginView = null!;

    /// <summary>The login is done; the gate waits for this.</summary>
    public bool mIsLoginDown;

    public INativeLayer? m_jo;

    public static ZUKSdk Instance => instance!;

    /// <summary>The server's id of the last login, if there was one.</summary>
    internal static string? LastLoginId =>
        PrefsStore.GetString(TRUserData.LastLoginKey, Nothing) is var id and not Nothing ? id : null;

    public void showButtons()
    {
        hideViews();
        (LastLoginId == null ? mLoginView1 : mFastLoginView).Active = true;
    }

    public void hideViews() => mLoginView1.Active = mFastLoginView.Active = false;

    /// <summary>Plays as this device's own player: the one login that needs no server.</summary>
    public void FaseLogin()
    {
        Choose(UserLoginType.LocalUser);
        onEvent("click_01");
        LoginFin(Device.Id);
    }

    public void LoginFin(string id)
    {
        hideViews();
        TRUserData.Instance.UserId = id;
        if (GameSystem.fastIteration)
        {
            TRUserData.Instance.UserDataId = id;
        }
        else
        {
            PrefsStore.SetString(AccountKey, id);
        }

        mIsLoginDown = true;
        enterGame();
    }

    /// <summary>Logs in with the stored server id.</summary>
    public void FastLoginById()
    {
        Choose(UserLoginType.FastUser);
        mIsLoginDown = true;
        hideViews();
        enterGame();
    }

    /// <summary>Switches to an account login, which an account service would end with <see cref="LoginFin"/>.</summary>
    public void UserLogin() => Choose(UserLoginType.LoginUser);

    /// <summary>Follows every login. The gate does the work, so there is nothing left to do here.</summary>
    public void enterGame() { }

    /// <summary>Forgets the stored login and returns to the first view.</summary>
    public void ChangMode()
    {
        (mLoginView1.Active, mFastLoginView.Active) = (true, false);
        PrefsStore.SetString(TRUserData.LastLoginKey, Nothing);
        PrefsStore.SetString("FriendLBData", Nothing);
        PrefsStore.SetString("WorldLBData", Nothing);
        PrefsStore.Save();
    }

    public void showKTPlay() => Log.Info("==========showKTPlay");

    protected override void OnCreate()
    {
        if (instance.Live() == null)
        {
            instance = this;
        }
        else
        {
            Remove();
        }
    }

    protected override void OnStart()
    {
        showButtons();
        m_jo = Device.Native;
        Log.Info(m_jo?.ToString() ?? "get static object fail ");
    }

    static void Choose(UserLoginType login) =>
        (GameSystem.fastIteration, GameSystem.userType) = (login == UserLoginType.LocalUser, login);
}
