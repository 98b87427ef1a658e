using System.Text.Json.Nodes;

namespace Plumtrack.Game;

/// <summary>
/// Shows the game server's system notices one after another, each in a window of its own, and then hands the lobby's
/// greetings on to the offers. Each notice is shown once for as long as the lobby lasts.
/// </summary>
public sealed class TRSysNoticeManager : Component
{
    public const string WindowTemplate = "UI/AddSysNoticeWindow";
    const string PictureFilePrefix = "picturenotic";

    public static TRSysNoticeManager Self { get; private set; } = null!;

    /// <summary>The path of the notices' pictures up to the notice's number, which is counted from 1.</summary>
    public string mPicPath = "";

    public int mShowCount;

    static JsonArray? Notices => TRUserData.Instance.mSysNoticeDatas as JsonArray;

    public static SceneObject Layout() => new SceneObject(nameof(TRSysNoticeManager)).With(new TRSysNoticeManager());

    public void Show() => FlushNotice();

    public void Hide() => FlushNotice();

    /// <summary>Opens the next notice; after the last, or with none, the lobby goes on to its offers.</summary>
    public void FlushNotice()
    {
        if (mShowCount >= (Notices?.Count ?? 0))
        {
            if (Account.Instance.MyInfo.tutorial is eTutorialType.Done or eTutorialType.Skip)
            {
                OutGameManager.Instance.Live()?.NoticeEnd1();
            }

            return;
        }

        if (GameSystem.Guide)
        {
            return;
        }

        var window = Templates.Instantiate(WindowTemplate);
        window.SetParent(Scenes.Require("TopLayer/Anchor"), keepWorld: false);
        (window.LocalScale, window.LocalPosition) = (Vector3.One, Vector3.Zero);
        window.Require<TRSysNoticeWindow>().Show(mShowCount);
        mShowCount++;
    }

    protected override void OnCreate()
    {
        Self = this;
        mPicPath = DataFolder.PathOf(PictureFilePrefix);
    }
}

/// <summary>A row of the notice list; the notices are read from the server's list itself, so it holds nothing.</summary>
public sealed class SysNoticeSlot;
