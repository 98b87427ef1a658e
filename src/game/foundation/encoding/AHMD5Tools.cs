using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Plumtrack.Game;

/// <summary>MD5 digests as lower-case hexadecimal. One hasher and one builder serve every call, on the main thread.</summary>
public static class AHMD5Tools
{
    static readonly MD5 md5Hash = MD5.Create();
    static readonly StringBuilder sBuilder = new();

    public static string GetMD5(string inputStr) => GetMD5(Encoding.UTF8.GetBytes(inputStr));

    public static string GetMD5(byte[] bytes) => ConvertBytesToString(md5Hash.ComputeHash(bytes));

    /// <summary>The digest of what is left of the stream.</summary>
    public static string GetMD5(Stream stream) => ConvertBytesToString(md5Hash.ComputeHash(stream));

    public static string ConvertBytesToString(byte[] bytes)
    {
        sBuilder.Clear();
        foreach (var b in bytes)
        {
            sBuilder.Append(b.ToString("x2", CultureInfo.InvariantCulture));
        }

        return sBuilder.ToString();
    }

    /// <summary>The digest of a file, or the empty text when it cannot be read.</summary>
    public static string GetMD5OfFile(string filename)
    {
        try
        {
            using var file = File.OpenRead(filename);
            return GetMD5(file);
        }
        catch (Exception error) when (DataFolder.IsFileError(error) || error is ArgumentException or NotSupportedException)
        {
            return "";
        }
    }
}
