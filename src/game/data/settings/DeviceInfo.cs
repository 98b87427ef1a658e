namespace Plumtrack.Game;

/// <summary>What the optional device table "devicetab" says about the machine.</summary>
public static class DeviceInfo
{
    public static bool supportUploadMeshData;
    public static bool highSpecByDefault;

    public static void StaticInit() => highSpecByDefault = GetDeviceDescriptor(Device.Model, out supportUploadMeshData);

    /// <summary>Whether the table lists a part of this model's name (column 2), and its mesh-upload mark (column 3).</summary>
    public static bool GetDeviceDescriptor(string modelName, out bool uploadMesh)
    {
        var device = Resources.Text("devicetab")?
            .Split('\n', StringSplitOptions.TrimEntries)
            .Select(line => line.Split(','))
            .FirstOrDefault(columns => columns.Length >= 4 && modelName.Contains(columns[2]));
        uploadMesh = device?[3] is "o" or "O";
        return device != null;
    }
}

/// <summary>The platform this build reports to services.</summary>
public static class PlatformInfo
{
    public static bool IsAvailablePlatform => true;

    public static string GetPlatform() => BuiltInfo.PlatformName;
}

/// <summary>Hooks for features that only some devices have.</summary>
public static class OptionalDeviceFeatures
{
    /// <summary>No supported device needs its meshes uploaded by hand, so this does nothing.</summary>
    public static void UploadMeshData(object mesh, bool markNoLongerReadable)
    {
    }
}
