/*
 * Compares the hashing, encryption and hex helpers with fixed expected values, then feeds them
 * wrong keys, bad lengths and malformed text to see which exception or empty result comes back.
 * DES finds its IV in Settings, so the test sets it before encrypting; AES gets key and IV through
 * its constructor. Tests that need files write them to a TestSave folder, which is disposed of at
 * the end.
 */
using System.Security.Cryptography;
using System.Text;
using Plumtrack.Game.G.Util;

namespace Plumtrack.Tests;

// The MD5 values are from RFC 1321; the DES and AES ones were made with openssl.
public class EncodingTests
{
    /// <summary>
    /// Twelve bytes in UTF-8, three for each Korean letter, which padding fills up to the 16 bytes
    /// that both ciphertexts below hold.
    /// </summary>
    const string Plain = "sweet 사탕";

    [Fact]
    public void Md5_agrees_with_the_standard_for_texts_streams_and_files()
    {
        const string Abc = "900150983cd24fb0d6963f7d28e17f72";
        using var folder = new TestSave();
        File.WriteAllText(folder.PathOf("abc"), "abc");

        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", Encoders.Md5Sum(""));
        // Hashing starts at the stream's position, so the two dashes are skipped and the digest is
        // that of abc.
        Assert.Equal(Abc, AHMD5Tools.GetMD5(new MemoryStream("--abc"u8.ToArray()) { Position = 2 }));
        Assert.Equal(Abc, AHMD5Tools.GetMD5OfFile(folder.PathOf("abc")));
        Assert.All([folder.PathOf("missing"), folder.Folder, ""], path => Assert.Equal("", AHMD5Tools.GetMD5OfFile(path)));
    }

    [Fact]
    public void Des_agrees_with_openssl_and_never_passes_its_input_off_as_a_result() => TestGame.Play(_ =>
    {
        const string Cipher = "lTUaB+bHN9T+platU5AdyQ==";
        Assert.Equal(8, Encoders.Keys.Length);
        Settings.Set("des.iv", "0001020304050607");

        // Only the first eight characters count as the key: what this longer one encrypts,
        // plumplum decrypts below.
        Assert.Equal(Cipher, Encoders.EncryptDES(Plain, "plumplum and more"));
        Assert.Equal(Plain, Encoders.DecryptDES(Cipher, "plumplum"));
        Assert.ThrowsAny<ArgumentException>(() => Encoders.EncryptDES(Plain, "short"));
        Assert.Throws<FormatException>(() => Encoders.DecryptDES("not base 64!", "plumplum"));
        Assert.ThrowsAny<CryptographicException>(() => Encoders.DecryptDES(Cipher, "pearpear"));
    });

    [Fact]
    public void Aes_agrees_with_openssl_through_bytes_streams_and_files()
    {
        const string Cipher = "e+KPi9mAn1hpdwCTqZ8MNA==";
        var secret = Enumerable.Range(0, 48).Select(i => (byte)i).ToArray();
        var aes = new Aes256(secret[..32], secret[32..]);
        using var folder = new TestSave();
        aes.EncryptStringToFile(folder.PathOf("secret"), Plain);
        // A stray byte on each side of the ciphertext shows that offset 1 and length 16 are
        // respected.
        using var reader = new StreamReader(aes.DecryptToStream([0, .. Convert.FromBase64String(Cipher), 0], 1, 16));

        Assert.Equal(Cipher, Convert.ToBase64String(aes.EncryptString(Plain)));
        // Epk takes one base64 text that holds the 32 key bytes followed by the 16 IV bytes.
        Assert.Equal(Plain, Epk.Decrypt(Cipher, Convert.ToBase64String(secret)));
        Assert.Equal(Plain, reader.ReadToEnd());
        Assert.Equal(Plain, aes.DecryptStringFromFile(folder.PathOf("secret")));
        Assert.ThrowsAny<CryptographicException>(() => aes.Decrypt(new byte[15], 0, 15));
    }

    [Fact]
    public void XXTea_matches_the_published_vector_and_round_trips_every_length()
    {
        uint[] block = [0, 0];
        new XXTea(0, 0, 0, 0).EncryptBlock(block);
        Assert.Equal([0x053704ab, 0x575d8c80], block);

        var tea = new XXTea("key");
        // Lengths 0 to 9 cover the empty text and sizes on both sides of the cipher's four-byte
        // words.
        for (var length = 0; length < 10; length++)
        {
            var text = new string('x', length);
            Assert.Equal(text, tea.DecryptString(tea.EncryptString(text, Encoding.UTF8), Encoding.UTF8));
        }

        Assert.Throws<CryptographicException>(() => new XXTea("other").Decrypt(tea.Encrypt([1, 2, 3])));
    }

    [Fact]
    public void Gb2312_hex_pads_odd_lengths_and_names_bad_input()
    {
        // A is one byte, 41, and is filled up with a space, 20. A newline is written as a single
        // digit without its leading zero, so the third text gives three digits.
        Assert.Equal(["CCC7B9FB", "4120", "A41"], new[] { "糖果", "A", "\nA" }.Select(Encoders.GetHexFromChs));
        // The lone 4 at the end of 414 is completed to 42, the code of B.
        Assert.Equal(["糖果", "AB"], new[] { "CCC7B9FB", "414" }.Select(Encoders.GetChsFromHex));
        Assert.StartsWith("hex is not a valid", Assert.Throws<ArgumentException>(() => Encoders.GetChsFromHex("4G")).Message);
    }
}
