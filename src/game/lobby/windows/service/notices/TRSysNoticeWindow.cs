namespace Plumtrack.Game;

/// <summary>One system notice: its text, or the picture that was downloaded for it. Closing it opens the next notice.</summary>
public sealed class TRSysNoticeWindow : PopupWindow
{
    const float PictureWidth = 650;
    const float PictureHeight = 350;

    // The picture fills the window from its ribbon down; the buttons sit on the window's lower edge below it.
    const float PictureY = 10;
    const float ButtonY = -190;

    /// <summary>How long a closed notice stays, so that it can slide out.</summary>
    const float RemoveDelay = 0.5f;

    public Image mTexture = null!;
    public SceneObject mTextLayer = null!;
    public Label mTextLabel = null!;
    public SceneObject button1 = null!;
    public SceneObject button2 = null!;
    public int mNoticeIndex;

    [Template(TRSysNoticeManager.WindowTemplate)]
    public static SceneObject Layout()
    {
        // In front of the lobby's other greetings, which may still be sliding out.
        var window = new TRSysNoticeWindow { mZ = -30 };
        return Kit.Popup(window, "Notice", 700, 420).With(
            Kit.Well("Well", 670, PictureHeight).At(0, PictureY),
            Kit.Texture("Picture", null, PictureWidth, PictureHeight).At(0, PictureY).Out(out window.mTexture),
            Kit.Group("TextLayer",
                    Kit.Icon("Mark", "icon_notice", 64).At(0, 130),
                    Kit.Paragraph("Text", "", 600, 230, size: 20).At(0, -5).Out(out window.mTextLabel))
                .At(0, PictureY).Out(out window.mTextLayer),
            Kit.Button("Ok", "OK", Tone.Go, window.Get, 170, 44).At(0, ButtonY).Out(out window.button1),
            Kit.Button("Later", "Later", Tone.Quiet, window.Hide, 170, 44).At(-100, ButtonY).Out(out window.button2));
    }

    /// <summary>Fills the window with the notice at that place of the list, and opens it.</summary>
    public void Show(int index)
    {
        mTexture.Object.Active = mTextLayer.Active = false;
        Initialize();
        mNoticeIndex = index;
        var notice = (TRUserData.Instance.mSysNoticeDatas as System.Text.Json.Nodes.JsonArray)?.ElementAtOrDefault(index);
        var picture = notice?["picUrl"]?.ToString() ?? "";
        if (picture == "")
        {
            mTextLabel.Text = notice?["text"]?.ToString() ?? "";
            mTextLayer.Active = true;
            base.Show();
        }
        else
        {
            base.Show();
            mTexture.Object.Active = true;
            StartRoutine(LoadPicture($"{TRSysNoticeManager.Self.mPicPath}{index + 1}.png"));
        }

        (button1.Active, button2.Active) = (true, false);
    }

    /// <summary>Closes the notice and opens the next one. A second press while it slides out counts for nothing.</summary>
    public override void Hide()
    {
        if (!IsShow)
        {
            return;
        }

        base.Hide();
        TRSysNoticeManager.Self.FlushNotice();
        CallAfter(RemoveDelay, DelSelf);
    }

    public void Get() => Hide();

    public void DelSelf() => Object.Destroy();

    IEnumerator LoadPicture(string path)
    {
        var address = "file:///" + path;
        Log.Info($"getting local image:{address}");
        using var file = Web.Get(address);
        yield return file;
        if (file.Texture is { } texture)
        {
            mTexture.Picture = texture;
            mTexture.SizeToPicture();
            mTexture.Size = new Vector2(PictureWidth, PictureHeight);
        }
    }
}
