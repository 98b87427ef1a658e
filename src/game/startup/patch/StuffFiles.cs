using System.Globalization;
using static Plumtrack.Game.DownloadableAssets;

namespace Plumtrack.Game;

/// <summary>
/// A plainer list of downloadable files beside the patch catalogue: stored under their own names with a prefix, checked by
/// MD5, with no versions of their own. Nothing in the game calls it yet.
/// </summary>
public static class StuffFiles
{
    /// <summary>The setting that holds the address of the stuff folder, ending in a slash.</summary>
    public const string StuffUrlSetting = "stuff.url";

    public const string ConfigPrefix = "STUFF00000001.";

    public static List<FileItem> files = [];

    public sealed class FileItem
    {
        /// <summary>May hold "/", which the stored file's name turns into "_".</summary>
        public string filename = "";

        public int fileSize;

        /// <summary>32 lower-case hexadecimal digits, or empty for no check.</summary>
        public string checksum = "";
    }

    public static string baseUrl => Settings.Get(StuffUrlSetting);

    public static string AppStoragePath => DataFolder.Root + "/stuff_";

    public static int Version
    {
        get => PrefsStore.GetInt(ConfigPrefix + "version", -1);
        set => PrefsStore.SetInt(ConfigPrefix + "version", value);
    }

    public static DateTime UpdatedDate
    {
        get => ReadStoredDate(ConfigPrefix + "date");
        set => WriteStoredDate(ConfigPrefix + "date", value);
    }

    public static void StaticInit() => LoadFileList();

    public static void LoadFileList()
    {
        files.Clear();
        var count = PrefsStore.GetInt(ConfigPrefix + "count");
        for (var position = 1; position <= count; position++)
        {
            var key = ItemKey(position);
            var filename = PrefsStore.GetString(key + "filename");
            if (filename.Length > 0)
            {
                files.Add(new FileItem
                {
                    filename = filename,
                    fileSize = PrefsStore.GetInt(key + "fileSize"),
                    checksum = PrefsStore.GetString(key + "checksum"),
                });
            }
        }
    }

    /// <summary>Always writes. Keys of positions past the new count stay as they were.</summary>
    public static void SaveFileList()
    {
        PrefsStore.SetInt(ConfigPrefix + "count", files.Count);
        for (var i = 0; i < files.Count; i++)
        {
            var (item, key) = (files[i], ItemKey(i + 1));
            PrefsStore.SetString(key + "filename", item.filename);
            PrefsStore.SetInt(key + "fileSize", item.fileSize);
            PrefsStore.SetString(key + "checksum", item.checksum);
        }
    }

    public static int ParseVersion(byte[] bytes, out DateTime date) => DownloadableAssets.ParseVersion(bytes, out date);

    public static int ParseVersion(byte[] bytes) => DownloadableAssets.ParseVersion(bytes);

    public static string BytesToString(byte[] bytes) => DownloadableAssets.BytesToString(bytes);

    /// <summary>The listed files whose stored copy lacks the listed digest, one "name,size,md5" a line.</summary>
    /// <exception cref="FormatException">A size does not parse.</exception>
    public static List<FileItem> MakeDownloadRequiredList(string remoteFileListStr) =>
    [
        .. CatalogueLines(remoteFileListStr, 3)
            .Select(fields => new FileItem
            {
                filename = fields[0],
                fileSize = int.Parse(fields[1], CultureInfo.CurrentCulture),
                checksum = fields[2],
            })
            .ToList()
            .Where(item => GetLocalFileMD5(item.filename) != item.checksum),
    ];

    /// <summary>Names are compared exactly, case included.</summary>
    public static void MarkUpToDated(string filename, int fileSize, string checksum)
    {
        if (files.Find(item => item.filename == filename) is not { } item)
        {
            files.Add(item = new FileItem { filename = filename });
        }

        (item.fileSize, item.checksum) = (fileSize, checksum);
    }

    public static void FinishUpdate(int newVersion, DateTime newUpdatedDate)
    {
        SaveFileList();
        Version = newVersion;
        UpdatedDate = newUpdatedDate;
    }

    /// <summary>Checks every listed file; the first that fails is named, by its stored path, in the error.</summary>
    public static bool VerifyLocalFiles(out string error) => VerifyFiles(
        files.Select(item => (GetLocalFilename(item.filename), GetLocalFileMD5(item.filename), item.checksum)), out error);

    /// <summary>The name goes after the folder's address as it is, so no name can lead to another server.</summary>
    public static string GetDownloadUrl(string name) => (baseUrl + name).Replace('\\', '/');

    public static Download DownloadFile(string name) => Web.Get(GetDownloadUrl(name));

    /// <summary>The flag is kept for callers that pass one; it changes nothing.</summary>
    public static bool HasError(Download? download, bool showErrorDialog = false) =>
        DownloadableAssets.HasError(download, showErrorDialog);

    /// <summary>Creates the stored file, replacing an old one; null when it cannot be made.</summary>
    public static FileStream? SaveToLocal(string filename)
    {
        try
        {
            return File.Create(GetLocalFilename(filename));
        }
        catch (Exception error) when (DataFolder.IsFileError(error) || error is ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    public static bool SaveToLocalDone(string filename, string checksum) =>
        DigestMatches(GetLocalFileMD5(filename), checksum);

    /// <summary>
    /// The stored file of a listed name. Both kinds of separator become "_", so a name from the server always ends up as one
    /// file of the data folder, whatever it holds.
    /// </summary>
    public static string GetLocalFilename(string filename) => AppStoragePath + filename.Replace('/', '_').Replace('\\', '_');

    public static string ToLocalPath(string filename) => GetLocalFilename(filename);

    static string GetLocalFileMD5(string filename) => AHMD5Tools.GetMD5OfFile(GetLocalFilename(filename));

    static string ItemKey(int position) => $"{ConfigPrefix}item.{position}.";
}
