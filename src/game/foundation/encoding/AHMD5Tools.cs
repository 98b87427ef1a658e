using System.Security.Cryptography;
using System.Text;

namespace Plumtrack.Game;

/// <summary>MD5 digests as lower-case hexadecimal.</summary>
public static class AHMD5Tools
{
    public static string GetMD5(string inputStr) => GetMD5(Encoding.UTF8.GetBytes(inputStr));

    public static string GetMD5(byte[] bytes) => ConvertBytesToString(MD5.HashData(bytes));

    /// <summary>The digest of what is left of the stream.</summary>
    public static string GetMD5(Stream stream) => ConvertBytesToString(MD5.HashData(stream));

    public static string ConvertBytesToString(byte[] bytes) => Convert.ToHexStringLower(bytes);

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
