/*
 * Encrypts a whole buffer as one block of 32-bit words under a four-word key. Encrypt packs the
 * bytes, writes their count into the last word, runs EncryptBlock in place and unpacks the result;
 * Decrypt goes the other way and uses the count to check the result and cut off the padding. Both
 * directions share Mix and Rounds, so a change to either makes existing cipher text unreadable.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Plumtrack.Game.G.Util;

/// <summary>
/// The XXTEA block cipher. Bytes are packed into little-endian words, padded with zeros, and followed by a word that holds
/// their count.
/// </summary>
public sealed class XXTea
{
    public const uint DELTA = 0x9E3779B9;

    const int WordSize = sizeof(uint);
    const int KeyWords = 4;

    readonly uint[] k;

    /// <summary>Uses a random key.</summary>
    public XXTea() => k = ToWords(RandomNumberGenerator.GetBytes(KeyWords * WordSize), KeyWords);

    public XXTea(uint k0, uint k1, uint k2, uint k3) => k = [k0, k1, k2, k3];

    /// <summary>Uses the text's MD5 digest as the key, so that every character of it counts.</summary>
    public XXTea(string key) => k = ToWords(MD5.HashData(Encoding.UTF8.GetBytes(key)), KeyWords);

    public byte[] Encrypt(byte[] buffer) => Encrypt(buffer, 0, buffer.Length);

    public byte[] Encrypt(byte[] buffer, int offset, int count)
    {
        // Five bytes take two data words and one for the count, so the cipher text is 12 bytes
        // long.
        var words = ToWords(buffer.AsSpan(offset, count), WordsFor(count));
        words[^1] = (uint)count;
        EncryptBlock(words);
        return ToBytes(words);
    }

    public byte[] Decrypt(byte[] buffer) => Decrypt(buffer, 0, buffer.Length);

    /// <exception cref="CryptographicException">The key is wrong or the cipher text is damaged.</exception>
    public byte[] Decrypt(byte[] buffer, int offset, int count)
    {
        if (count >= 2 * WordSize && count % WordSize == 0)
        {
            var words = ToWords(buffer.AsSpan(offset, count), count / WordSize);
            DecryptBlock(words);
            // The first test keeps the cast in range; the second demands a count that fits the
            // length exactly. For 12 bytes of cipher text, only counts from 5 to 8 pass.
            if (words[^1] < count && WordsFor((int)words[^1]) == words.Length)
            {
                return ToBytes(words)[..(int)words[^1]];
            }
        }

        throw new CryptographicException("The key is wrong or the cipher text is damaged.");
    }

    public byte[] EncryptString(string text, Encoding encoding) => Encrypt(encoding.GetBytes(text));

    public string DecryptString(byte[] buffer, Encoding encoding) => encoding.GetString(Decrypt(buffer));

    public void EncryptToFile(string path, byte[] buffer) => File.WriteAllBytes(path, Encrypt(buffer));

    public byte[] DecryptFromFile(string path) => Decrypt(File.ReadAllBytes(path));

    /// <summary>The bare cipher, in place, over at least two words.</summary>
    public void EncryptBlock(Span<uint> v)
    {
        for (uint round = 1; round <= Rounds(v.Length); round++)
        {
            for (var p = 0; p < v.Length; p++)
            {
                // Words change in place, so Mix sees the previous word as already updated, except
                // for the first word, whose neighbour is the last word from the round before. The
                // products and sums rely on wrapping at 32 bits.
                v[p] += Mix(v, p, round * DELTA);
            }
        }
    }

    public void DecryptBlock(Span<uint> v)
    {
        for (var round = Rounds(v.Length); round > 0; round--)
        {
            for (var p = v.Length - 1; p >= 0; p--)
            {
                // Rounds and words run backwards, so Mix sees the same neighbours as it did in
                // encryption and the subtraction undoes the addition.
                v[p] -= Mix(v, p, round * DELTA);
            }
        }
    }

    /// <summary>
    /// Short blocks get more rounds: 32 for two words, 23 for three, and 6 from 53 words up.
    /// </summary>
    static uint Rounds(int words) => (uint)(6 + 52 / words);

    /// <summary>
    /// Empty input still gets one data word, since the cipher needs two words: with only one, Mix
    /// would read the very word being changed.
    /// </summary>
    static int WordsFor(int byteCount) => Math.Max(1, (byteCount + WordSize - 1) / WordSize) + 1;

    static uint[] ToWords(ReadOnlySpan<byte> bytes, int wordCount)
    {
        var words = new uint[wordCount];
        // Bytes 01 02 03 04 become 0x04030201. Words or parts of words left unfilled stay zero,
        // which is the padding.
        bytes.CopyTo(MemoryMarshal.AsBytes(words.AsSpan()));
        return InLittleEndian(words);
    }

    static byte[] ToBytes(uint[] words) => MemoryMarshal.AsBytes(InLittleEndian(words).AsSpan()).ToArray();

    /// <summary>
    /// Swapping bytes is its own inverse, so this serves both packing and unpacking.
    /// </summary>
    static uint[] InLittleEndian(uint[] words) =>
        BitConverter.IsLittleEndian ? words : Array.ConvertAll(words, BinaryPrimitives.ReverseEndianness);

    uint Mix(Span<uint> v, int p, uint sum)
    {
        var y = v[(p + 1) % v.Length];
        // Adding the length keeps the index from going negative: for the first of three words, (0
        // + 3 - 1) % 3 gives 2, the last.
        var z = v[(p + v.Length - 1) % v.Length];
        // The key word is picked by the low two bits of the position, mixed with bits 2 and 3 of
        // the sum, so the choice varies between rounds.
        return ((z >> 5 ^ y << 2) + (y >> 3 ^ z << 4)) ^ ((sum ^ y) + (k[(p ^ (int)(sum >> 2)) & 3] ^ z));
    }
}
