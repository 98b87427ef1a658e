/*
 * Encrypts and decrypts data held in memory, in streams or in files with the platform's AES. The
 * static methods do the work on an Aes that the caller supplies, and the instance methods pass in
 * the one that the object holds. Texts go through UTF-8 and then the byte methods, and the file
 * methods handle a whole file in memory. The output holds cipher text alone, so whoever decrypts
 * must already have the same key and vector. Epk uses an instance to unwrap a single Base64 text.
 */
using System.Security.Cryptography;
using System.Text;

namespace Plumtrack.Game.G.Util;

/// <summary>AES (CBC, PKCS#7) over bytes, texts, streams and files. Every failure reaches the caller.</summary>
public sealed class Aes256
{
    /// <summary>
    /// Holds the key, vector and settings only. Each call makes its own transform from it, so
    /// chaining starts again from the same vector and calls may come in any order.
    /// </summary>
    readonly Aes aes = Aes.Create();

    /// <summary>Uses a random 256-bit key and a random initialisation vector.</summary>
    public Aes256()
    {
        aes.KeySize = 256;
        // No member hands out this key or vector, so what such an instance encrypts is for the
        // same instance to decrypt.
        aes.GenerateKey();
        aes.GenerateIV();
    }

    public Aes256(byte[] key, byte[] iv)
    {
        // The key must be 16, 24 or 32 bytes and the vector 16; other lengths throw here, not at
        // the first use.
        aes.Key = key;
        aes.IV = iv;
    }

    public static byte[] Encrypt(Aes aes, byte[] buffer, int offset, int count)
    {
        using var transform = aes.CreateEncryptor();
        // One call handles the whole range. PKCS#7 adds 1 to 16 bytes, so 20 bytes become 32, 16
        // also become 32, and none become 16.
        return transform.TransformFinalBlock(buffer, offset, count);
    }

    public static byte[] Decrypt(Aes aes, byte[] buffer, int offset, int count)
    {
        using var transform = aes.CreateDecryptor();
        // The padding is checked and stripped here, so cipher text cut off in the middle of a
        // block throws.
        return transform.TransformFinalBlock(buffer, offset, count);
    }

    public static byte[] EncryptString(Aes aes, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return Encrypt(aes, bytes, 0, bytes.Length);
    }

    public static string DecryptString(Aes aes, byte[] buffer, int offset, int count) =>
        Encoding.UTF8.GetString(Decrypt(aes, buffer, offset, count));

    public static Stream EncryptToStream(Aes aes, byte[] buffer, int offset, int count) =>
        new MemoryStream(Encrypt(aes, buffer, offset, count));

    /// <summary>
    /// The memory stream reads the caller's array without copying it, so the array must stay
    /// unchanged until reading is done. Damaged data throws during reading, not in this call.
    /// </summary>
    public static Stream DecryptToStream(Aes aes, byte[] buffer, int offset, int count) =>
        DecryptToStream(aes, new MemoryStream(buffer, offset, count));

    /// <summary>A stream that decrypts as it is read. Closing it closes <paramref name="stream"/>.</summary>
    public static Stream DecryptToStream(Aes aes, Stream stream) => new DecryptingStream(stream, aes.CreateDecryptor());

    /// <summary>
    /// Encryption finishes before the file is opened, so a failure there leaves an existing file as
    /// it was; otherwise it is replaced.
    /// </summary>
    public static void EncryptToFile(Aes aes, string path, byte[] buffer, int offset, int count) =>
        File.WriteAllBytes(path, Encrypt(aes, buffer, offset, count));

    public static void EncryptStringToFile(Aes aes, string path, string text) =>
        File.WriteAllBytes(path, EncryptString(aes, text));

    public static byte[] DecryptFromFile(Aes aes, string path)
    {
        var bytes = File.ReadAllBytes(path);
        return Decrypt(aes, bytes, 0, bytes.Length);
    }

    public static string DecryptStringFromFile(Aes aes, string path) => Encoding.UTF8.GetString(DecryptFromFile(aes, path));

    public byte[] Encrypt(byte[] buffer, int offset, int count) => Encrypt(aes, buffer, offset, count);

    public byte[] Decrypt(byte[] buffer, int offset, int count) => Decrypt(aes, buffer, offset, count);

    public byte[] EncryptString(string text) => EncryptString(aes, text);

    public string DecryptString(byte[] buffer, int offset, int count) => DecryptString(aes, buffer, offset, count);

    public Stream EncryptToStream(byte[] buffer, int offset, int count) => EncryptToStream(aes, buffer, offset, count);

    public Stream DecryptToStream(byte[] buffer, int offset, int count) => DecryptToStream(aes, buffer, offset, count);

    public Stream DecryptToStream(Stream stream) => DecryptToStream(aes, stream);

    public void EncryptToFile(string path, byte[] buffer, int offset, int count) =>
        EncryptToFile(aes, path, buffer, offset, count);

    public void EncryptStringToFile(string path, string text) => EncryptStringToFile(aes, path, text);

    public byte[] DecryptFromFile(string path) => DecryptFromFile(aes, path);

    public string DecryptStringFromFile(string path) => DecryptStringFromFile(aes, path);

    // A plain CryptoStream leaves its transform undisposed.
    sealed class DecryptingStream : CryptoStream
    {
        readonly ICryptoTransform transform;

        public DecryptingStream(Stream source, ICryptoTransform transform)
            : base(source, transform, CryptoStreamMode.Read) => this.transform = transform;

        protected override void Dispose(bool disposing)
        {
            // The base class closes the source first, and the transform is released afterwards
            // even if that throws.
            using (transform)
            {
                base.Dispose(disposing);
            }
        }
    }
}

/// <summary>Unwraps a key that was delivered encrypted.</summary>
public static class Epk
{
    /// <summary>Both arguments are Base64; <paramref name="keyAndIv"/> holds a 32-byte key, then a 16-byte vector.</summary>
    public static string Decrypt(string encryptedKey, string keyAndIv)
    {
        // The 48 bytes needed make 64 Base64 characters. Fewer bytes make the slices below throw,
        // and bytes past the 48th are ignored.
        var secret = Convert.FromBase64String(keyAndIv);
        var cipher = Convert.FromBase64String(encryptedKey);
        return new Aes256(secret[..32], secret[32..48]).DecryptString(cipher, 0, cipher.Length);
    }
}
