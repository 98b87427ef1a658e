namespace Plumtrack.Game;

/// <summary>A tester's window that asks for the test server's address, then makes way for a <see cref="TesselClient"/>.</summary>
public sealed class GUIWrapper : Component
{
    const float ShareOfScreen = 0.382f;
    const float FontSize = 20;

    public string tesselCoreUrl = TesselClient.ModuleUrl(TesselClient.DefaultHost);
    public string tesselServerIp = TesselClient.DefaultHost;
    public string tesselServerPort = TesselClient.DefaultPort;
    public string tesselKey = "";

    int groupWidth;
    int groupHeight;

    // From the top left corner of the screen.
    Rect groupRect;

    string mSavedIP = "";
    string mExternalStorageDirectory = "";
    readonly string mIPFileName = "TesselServer.config";
    SceneObject? window;

    string IPFilePath => $"{mExternalStorageDirectory}/{mIPFileName}";

    /// <summary>Whether an address of four dotted parts was saved earlier.</summary>
    public bool GetSavedIP()
    {
        try
        {
            if (File.ReadLines(IPFilePath).FirstOrDefault() is { } line && line.Split('.').Length == 4)
            {
                mSavedIP = line;
                return true;
            }

            return false;
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            return false;
        }
    }

    public bool SetSavedIP(string ip)
    {
        try
        {
            File.WriteAllText(IPFilePath, ip);
            return true;
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            Log.Error("Set Saved IP failed !");
            return false;
        }
    }

    protected override void OnCreate()
    {
        groupWidth = (int)(Screen.Width * ShareOfScreen);
        groupHeight = (int)(Screen.Height * ShareOfScreen * 0.5f);
        groupRect = new Rect(0, 0, groupWidth, groupHeight);
        Object.KeepAcrossScenes = true;
        try
        {
            mExternalStorageDirectory = Device.Native.ExternalStorageFolder;
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            Log.Error("Get ExternalStorageDirectory failed !");
        }

        if (GetSavedIP())
        {
            tesselServerIp = mSavedIP;
        }

        Object.With(window = Templates.Build(Layout));
    }

    // The module's address follows the typed one for as long as the window is up.
    protected override void OnStep() => tesselCoreUrl = TesselClient.ModuleUrl(tesselServerIp);

    protected override void OnDestroy() => window?.Destroy();

    void Done()
    {
        Log.Info($"Tessel Server: {tesselServerIp}");
        Log.Info($"TesselCore URL: {tesselCoreUrl}");
        Object.Add<TesselClient>();
        SetSavedIP(tesselServerIp);
    }

    SceneObject Layout()
    {
        float left = 12 - groupWidth / 2f, labelWidth = groupWidth * 0.3f, fieldWidth = groupWidth * 0.6f;
        var panel = Kit.Card("IP Settings", groupWidth, groupHeight).With(
            Kit.Label("Title", "IP Settings", TextStyle.Heading, pivot: Pivot.Left, size: FontSize).At(left, 22),
            Kit.Button("Done", "Done", Tone.Go, Done, width: 100, height: 46).At(-left - 48, 21),
            Kit.Paragraph("Label", "Tessel Server IP: ", labelWidth, groupHeight * 0.2f, pivot: Pivot.Left, size: FontSize)
                .At(left, -23),
            Kit.TextField("Address", fieldWidth).At(-left - fieldWidth / 2 + 4, -23).Out(out TextField field));
        field.Text = tesselServerIp;
        field.Changed = text => tesselServerIp = text;
        return Kit.Camera("Tester Camera", UILayer.Tester)
            .With(panel.At(groupRect.Center.X - Screen.Width / 2, Screen.Height / 2 - groupRect.Center.Y));
    }
}
