using System.Globalization;
using System.Text;

namespace Plumtrack.Game;

// The catalogue of patch files from the content server. Each file holds one asset set and is stored in the data folder under
// a hexadecimal name; the catalogue itself lives in the store. Nothing in the game drives it: these are the building blocks
// of an update, and Get<T> above reads only the built-in assets.
public static partial class DownloadableAssets
{
    public const string PatchBucket = "0000";

    /// <summary>The setting that holds the scrambler's key: one byte in hexadecimal.</summary>
    public const string PatchKeySetting = "patch.key";

    /// <summary>The setting that holds the address of the patch folder, ending in a slash.</summary>
    public const string PatchUrlSetting = "patch.url";

    const string DefaultDate = "2014-1-1";

    /// <summary>The name of this installation's patch root. Nothing sets it yet.</summary>
    public static string patchRoot = "";

    public static bool localCatalogueDirty;
    public static List<CatalogueItem> localCatalogue = [];

    /// <summary>One patch file as the catalogue knows it.</summary>
    public sealed class CatalogueItem
    {
        public string name = "";
        public int version;
        public DateTime date;
        public DownloadableAssetSet? assetSet;

        /// <summary>32 lower-case hexadecimal digits, or empty for no check.</summary>
        public string checksum = "";

        public int fileSize;
    }

    /// <summary>The one-byte key of the patch scrambler.</summary>
    /// <exception cref="ContentException">The setting is missing or is not one hexadecimal byte.</exception>
    public static byte PatchKey =>
        byte.TryParse(Settings.Get(PatchKeySetting), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var key)
            ? key
            : throw new ContentException("settings.txt", 0, $"\"{PatchKeySetting}\" must be one byte in hexadecimal");

    public static string baseUrl => Settings.Get(PatchUrlSetting);

    public static string AppStoragePath => DataFolder.Root;

    /// <summary>The prefix of every stored key of the catalogue.</summary>
    public static string PatchConfigKey => $"{BuiltInfo.PlatformName}.{patchRoot}.{PatchBucket}.";

    public static int Version
    {
        get => PrefsStore.GetInt(PatchConfigKey + "version", -1);
        set => PrefsStore.SetInt(PatchConfigKey + "version", value);
    }

    public static DateTime UpdatedDate
    {
        get => ReadStoredDate(PatchConfigKey + "date");
        set => WriteStoredDate(PatchConfigKey + "date", value);
    }

    public static void StaticInit()
    {
        if (patchRoot.Length == 0)
        {
            Log.Error("patchRoot is empty!!!!!!!!!");
        }

        UnloadAll();
        LoadLocalCatalogue();
    }

    public static void LoadLocalCatalogue()
    {
        localCatalogue.Clear();
        var count = PrefsStore.GetInt(PatchConfigKey + "catalogue.count");
        for (var position = 1; position <= count; position++)
        {
            var key = ItemKey(position);
            var name = PrefsStore.GetString(key + "name");
            if (name.Length == 0)
            {
                continue;
            }

            localCatalogue.Add(new CatalogueItem
            {
                name = name,
                version = PrefsStore.GetInt(key + "version", -1),
                date = ReadStoredDate(key + "date"),
                checksum = PrefsStore.GetString(key + "checksum"),
                fileSize = PrefsStore.GetInt(key + "fileSize"),
            });
        }

        localCatalogueDirty = false;
    }

    /// <summary>Stores the catalogue when it has changed. Keys of positions past the new count stay as they were.</summary>
    public static void SaveLocalCatalogue()
    {
        if (!localCatalogueDirty)
        {
            return;
        }

        PrefsStore.SetInt(PatchConfigKey + "catalogue.count", localCatalogue.Count);
        for (var i = 0; i < localCatalogue.Count; i++)
        {
            var (item, key) = (localCatalogue[i], ItemKey(i + 1));
            PrefsStore.SetString(key + "name", item.name);
            PrefsStore.SetInt(key + "version", item.version);
            WriteStoredDate(key + "date", item.date);
            PrefsStore.SetString(key + "checksum", item.checksum);
            PrefsStore.SetInt(key + "fileSize", item.fileSize);
        }

        localCatalogueDirty = false;
    }

    public static void ClearLocalCatalogue()
    {
        localCatalogueDirty = true;
        localCatalogue.Clear();
        SaveLocalCatalogue();
    }

    public static void DumpLocalCatalogue() => Log.Info("LocalCatalogue:\n" + string.Concat(localCatalogue.Select(item =>
        $"+ Name={item.name}, Version={item.version}, Date={item.date}, Asset={item.assetSet?.Name}, "
        + $"Checksum={item.checksum}, FileSize={item.fileSize}\n")));

    /// <summary>Reads a version text, "version,date".</summary>
    /// <exception cref="FormatException">The text is not a version and a date.</exception>
    public static int ParseVersion(byte[] bytes, out DateTime date)
    {
        var fields = BytesToString(bytes).Trim().Split(',');
        if (fields.Length < 2)
        {
            throw new FormatException("A version text holds a version and a date.");
        }

        date = ParseDate(fields[1]);
        return int.Parse(fields[0], CultureInfo.CurrentCulture);
    }

    public static int ParseVersion(byte[] bytes) => ParseVersion(bytes, out _);

    public static string BytesToString(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>The remote catalogue, one "hex name,version,date,md5,size" a line.</summary>
    /// <exception cref="FormatException">A number, a date or a name does not parse; nothing is changed.</exception>
    public static List<CatalogueItem> MakeCatalogueFromString(string str) => [.. CatalogueLines(str, 5).Select(fields => new CatalogueItem
    {
        name = DecryptString(fields[0]),
        version = int.Parse(fields[1], CultureInfo.CurrentCulture),
        date = ParseDate(fields[2]),
        checksum = fields[3],
        fileSize = int.Parse(fields[4], CultureInfo.CurrentCulture),
    })];

    /// <summary>
    /// The remote files whose version and checksum both differ from the catalogue's, and those it lacks. The files themselves
    /// are not looked at.
    /// </summary>
    public static List<CatalogueItem> MakeDownloadRequiredList(string remoteCatalogueStr) =>
    [
        .. MakeCatalogueFromString(remoteCatalogueStr)
            .Where(remote => localCatalogue.Find(local => local.name == remote.name) is not { } local
                || (local.version != remote.version && local.checksum != remote.checksum))
            .Select(remote => new CatalogueItem
            {
                name = remote.name,
                version = remote.version,
                checksum = remote.checksum,
                fileSize = remote.fileSize,
            }),
    ];

    public static Download DownloadFile(string name) => Web.Get(GetDownloadUrl(name));

    /// <summary>Where a catalogue name is fetched from: the patch folder, the root, the platform, the name in hex.</summary>
    public static string GetDownloadUrl(string name) =>
        JoinUrl(baseUrl, patchRoot, BuiltInfo.PlatformName, EncryptString(name));

    /// <summary>The flag is kept for callers that pass one; it changes nothing.</summary>
    public static bool HasError(Download? download, bool showErrorDialog = false) =>
        download == null || !string.IsNullOrEmpty(download.Error);

    /// <summary>Scrambles or unscrambles a patch in place; doing it twice restores the bytes.</summary>
    public static void EncryptDecryptPatch(byte[] bytes)
    {
        var key = PatchKey;
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= key;
        }
    }

    /// <summary>Creates the stored file of a name, replacing an old one.</summary>
    public static FileStream SaveToLocal(string name) => File.Create(GetLocalFilePath(name));

    public static bool SaveToLocalDone(string name, string checksum) => DigestMatches(GetLocalFileMD5(name), checksum);

    /// <summary>Records a file as up to date, adding it to the catalogue when it is new.</summary>
    public static void MarkUpToDated(string name, int version, DateTime date, int fileSize, string checksum)
    {
        name = name.ToLowerInvariant();
        if (localCatalogue.Find(item => item.name == name) is not { } item)
        {
            localCatalogue.Add(item = new CatalogueItem { name = name });
        }

        (item.version, item.date, item.checksum, item.fileSize) = (version, date, checksum, fileSize);
        localCatalogueDirty = true;
    }

    public static void FinishUpdate(int newVersion, DateTime newUpdatedDate)
    {
        SaveLocalCatalogue();
        Version = newVersion;
        UpdatedDate = newUpdatedDate;
    }

    /// <summary>Starts reading a stored file; null, with a warning, for a name that is unknown or already loaded.</summary>
    public static Download? Load(string name, int version)
    {
        name = name.ToLowerInvariant();
        var items = localCatalogue.FindAll(item => item.name == name);
        if (items.Any(item => item.assetSet != null))
        {
            Log.Warning($"warning : {name} is already loaded!");
            return null;
        }

        if (items.Count == 0)
        {
            Log.Warning($"warning : {name} is not found!");
            return null;
        }

        var address = ("file:///" + GetLocalFilePath(name)).Replace('\\', '/');
        if (address.StartsWith("file:////", StringComparison.Ordinal))
        {
            address = "file:///" + address["file:////".Length..];
        }

        return Web.Get(address);
    }

    /// <summary>Keeps a loaded set with its catalogue item; anything but a set clears the item's.</summary>
    public static void MarkLoaded(string name, IAsset? asset)
    {
        name = name.ToLowerInvariant();
        localCatalogue.Find(item => item.name == name)?.assetSet = asset as DownloadableAssetSet;
    }

    public static bool Unload(string name)
    {
        name = name.ToLowerInvariant();
        if (localCatalogue.Find(item => item.name == name) is not { } item)
        {
            return false;
        }

        item.assetSet = null;
        return true;
    }

    public static void UnloadAll() => localCatalogue.ForEach(item => Unload(item.name));

    /// <summary>Checks every stored file against the catalogue; the first that fails is named in the error.</summary>
    public static bool VerifyLocalFiles(out string error) =>
        VerifyFiles(localCatalogue.Select(item => (item.name, GetLocalFileMD5(item.name), item.checksum)), out error);

    public static string GetLocalFileMD5(string name) => AHMD5Tools.GetMD5OfFile(GetLocalFilePath(name));

    public static string GetLocalFilename(string name) => $"{BuiltInfo.PlatformName}_{patchRoot}_{name}";

    public static string GetEncryptedLocalFilename(string name) => EncryptString(GetLocalFilename(name));

    /// <summary>The stored file's path. Its name is all hexadecimal digits, so it always lies in the data folder.</summary>
    public static string GetLocalFilePath(string name) => Path.Join(AppStoragePath, GetEncryptedLocalFilename(name));

    /// <summary>The UTF-8 bytes as lower-case hexadecimal.</summary>
    public static string EncryptString(string s) => Convert.ToHexStringLower(Encoding.UTF8.GetBytes(s));

    /// <summary>Each pair of hexadecimal digits becomes one character of that code; there is no UTF-8 decoding.</summary>
    /// <exception cref="FormatException">The text is not pairs of hexadecimal digits.</exception>
    public static string DecryptString(string s)
    {
        if (s.Length % 2 != 0)
        {
            throw new FormatException($"\"{s}\" ends in half a hexadecimal pair.");
        }

        return new string([.. Convert.FromHexString(s).Select(code => (char)code)]);
    }

    static string ItemKey(int position) => $"{PatchConfigKey}item.{position}.";

    // Shared with the stuff list, which keeps its files the same way.

    internal static IEnumerable<string[]> CatalogueLines(string text, int fields) => text
        .Split('\n')
        .Select(line => line.Trim())
        .Where(line => line.Length > 0)
        .Select(line => line.Split(','))
        .Where(parts => parts.Length >= fields)
        .ToList();

    /// <summary>Joins address segments with single slashes, as paths are joined; empty segments drop out.</summary>
    internal static string JoinUrl(params string[] segments) => string.Join('/', segments
        .Select(segment => segment.Replace('\\', '/'))
        .Select((segment, i) => i == 0 ? segment.TrimEnd('/') : segment.Trim('/'))
        .Where(segment => segment.Length > 0));

    internal static DateTime ReadStoredDate(string key) => ParseDate(PrefsStore.GetString(key, DefaultDate));

    internal static void WriteStoredDate(string key, DateTime date) =>
        PrefsStore.SetString(key, date.ToString(CultureInfo.CurrentCulture));

    internal static DateTime ParseDate(string text) => DateTime.Parse(text, CultureInfo.CurrentCulture);

    internal static bool DigestMatches(string digest, string checksum) =>
        digest.Length > 0 && (checksum.Length == 0 || checksum == digest);

    internal static bool VerifyFiles(IEnumerable<(string Name, string Digest, string Checksum)> files, out string error)
    {
        error = "";
        foreach (var (name, digest, checksum) in files)
        {
            if (digest.Length == 0)
            {
                error = $"{name} file is missing";
            }
            else if (checksum.Length > 0 && checksum != digest)
            {
                error = $"{name} file is corrupt";
            }

            if (error.Length > 0)
            {
                return false;
            }
        }

        return true;
    }
}
