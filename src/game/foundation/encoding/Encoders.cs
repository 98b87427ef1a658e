using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Plumtrack.Game;

/// <summary>Text-to-text conversions: MD5, DES, GB2312 as hexadecimal, and path separators.</summary>
public static class Encoders
{
    const int DesKeyLength = 8;

    /// <summary>The initialisation vector of both DES operations.</summary>
    public static byte[] Keys => Convert.FromHexString(Settings.Get("des.iv"));

    static Encoding Gb2312 => CodePagesEncodingProvider.Instance.GetEncoding("gb2312")!;

    public static string Md5Sum(string strToEncrypt) => AHMD5Tools.GetMD5(strToEncrypt);

    /// <summary>Base64 of the text encrypted under the key's first eight characters. Throws on a key that will not do.</summary>
    public static string EncryptDES(string encryptString, string encryptKey)
    {
        using var des = CreateDes(encryptKey[..DesKeyLength]);
        return Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(encryptString), Keys));
    }

    /// <summary>The reverse of <see cref="EncryptDES"/>; the whole key must be eight bytes. Throws on bad input.</summary>
    public static string DecryptDES(string decryptString, string decryptKey)
    {
        using var des = CreateDes(decryptKey);
        return Encoding.UTF8.GetString(des.DecryptCbc(Convert.FromBase64String(decryptString), Keys));
    }

    /// <summary>The GB2312 bytes of the text, padded to an even length, as hexadecimal without leading zeros.</summary>
    public static string GetHexFromChs(string s) =>
        string.Concat(Gb2312.GetBytes(s.Length % 2 == 0 ? s : s + " ")
            .Select(b => b.ToString("X", CultureInfo.InvariantCulture)));

    public static string GetChsFromHex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        if (hex.Length % 2 != 0)
        {
            hex += "20";
        }

        var bytes = new byte[hex.Length / 2];
        for (var i = 0; i < bytes.Length; i++)
        {
            if (!byte.TryParse(hex.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out bytes[i]))
            {
                throw new ArgumentException("hex is not a valid hex number!", nameof(hex));
            }
        }

        return Gb2312.GetString(bytes);
    }

    public static string IsTurn(string _url) => _url.Replace('/', '-');

    public static string TheTurn(string _url) => _url.Replace('-', '/');

    static DES CreateDes(string key)
    {
        var des = DES.Create();
        des.Key = Encoding.UTF8.GetBytes(key);
        return des;
    }
}
