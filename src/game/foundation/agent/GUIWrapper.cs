namespace Plumtrack.Game;

/// <summary>A tester's window that asks for the test server's address, then makes way for a <see cref="TesselClient"/>.</summary>
public sealed class GUIWrapper : Component
{
    const string mIPFileName = "TesselServer.config";
    const float ShareOfScreen = 0.382f;
    const int groupWidth = (int)(Screen.Width * ShareOfScreen);
    const int groupHeight = (int)(Screen.Height * ShareOfScreen * 0.5f);

    // From the top left corner of the screen.
    static readonly Rect groupRect = new(0, 0, groupWidth, groupHeight);

    public string tesselServerIp = TesselClient.DefaultHost;
    public string tesselServerPort = TesselClient.DefaultPort;
    public string tesselKey = "";

    string mSavedIP = "";
    string mExternalStorageDirectory = "";
    SceneObject? window;

    public string tesselCoreUrl => TesselClient.ModuleUrl(tesselServerIp);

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
        const float Left = 12 - groupWidth / 2f;
        const float LabelWidth = groupWidth * 0.3f;
        const float FieldWidth = groupWidth * 0.6f;
        const float Compact = 0.8f;
        var panel = Kit.Card("IP Settings", groupWidth, groupHeight).With(
            Kit.Label("Title", "IP Settings", TextStyle.Heading, pivot: Pivot.Left, size: 20).At(Left, 23),
            Kit.Button("Done", "Done", Tone.Go, Done, width: 110, height: 44).Scaled(Compact).At(-Left - 44, 22),
            Kit.Paragraph("Label", "Tessel Server IP: ", LabelWidth, 40, pivot: Pivot.Left, size: 15).At(Left, -17),
            Kit.TextField("Address", FieldWidth / Compact).Scaled(Compact)
                .At(-Left - FieldWidth / 2, -17).Out(out TextField field));
        field.Text = tesselServerIp;
        field.Changed = text => tesselServerIp = text;
        return Kit.Camera("Tester Camera", UILayer.Tester)
            .With(panel.At(groupRect.Center.X - Screen.Width / 2, Screen.Height / 2 - groupRect.Center.Y));
    }
}
