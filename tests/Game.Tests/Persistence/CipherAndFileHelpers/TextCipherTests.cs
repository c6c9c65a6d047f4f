/*
 * Tests the two text ciphers, which share one message format: base64 of a 16-byte vector, AES-CBC
 * text and a 32-byte tag. Texts must survive a round trip with and without a given key, and the
 * format is confirmed by decrypting a message with the platform's AES directly. Altered, shortened
 * or wrongly keyed messages must throw and never return wrong text.
 */
using System.Security.Cryptography;
using System.Text;
using HotelTestSupport;
using Kestrow.Systems.Core;

namespace HotelGame.Tests.Persistence.CipherAndFileHelpers;

public sealed class TextCipherTests : IDisposable
{
    private readonly TestWorld _test = new();
    /// <summary>
    /// Fresh for each test, so no expectation may depend on particular key bytes.
    /// </summary>
    private readonly byte[] _key = RandomNumberGenerator.GetBytes(32);

    public void Dispose() => _test.Dispose();

    public static TheoryData<string> Texts => new() { "", "Hotel lobby, room 4", "Crème brûlée – 東京 🏨\n\"quoted\"" };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Both_ciphers_return_the_text_they_encrypted(string text)
    {
        Assert.Equal(text, RoundTrip(new KSUtility_Encryption(), text));
        Assert.Equal(text, RoundTrip(new EncryptionSystem_AES(), text));
        Assert.Equal(text, RoundTrip(new KSUtility_Encryption(_key), text));
        Assert.Equal(text, RoundTrip(new EncryptionSystem_AES(_key), text));
    }

    [Fact]
    public void A_message_is_base64_of_a_fresh_vector_the_aes_cbc_text_and_a_tag()
    {
        var cipher = new KSUtility_Encryption(_key);

        var first = cipher.Encrypt("same text");
        var second = cipher.Encrypt("same text");

        // The vector is drawn anew per message, so equal texts do not give equal messages.
        Assert.NotEqual(first, second);
        var message = Convert.FromBase64String(first);
        // The 9 bytes of the text are padded to one 16-byte block, between the 16-byte vector and
        // the 32-byte tag.
        Assert.Equal(16 + 16 + 32, message.Length);
        using var aes = Aes.Create();
        aes.Key = _key;
        var plain = aes.DecryptCbc(message.AsSpan(16, 16), message.AsSpan(0, 16), PaddingMode.PKCS7);
        Assert.Equal("same text", Encoding.UTF8.GetString(plain));
    }

    /// <summary>
    /// The 29-character text pads to 32 bytes, so the message has 80. Position 0 lies in the
    /// vector, 20 and 40 in the encrypted text, and -1 stands for the last byte, in the tag.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(40)]
    [InlineData(-1)]
    public void A_changed_byte_anywhere_in_a_message_fails_loudly(int position)
    {
        var cipher = new EncryptionSystem_AES(_key);
        var message = Convert.FromBase64String(cipher.Encrypt("The guest in room 3 pays 120."));
        var index = position < 0 ? message.Length - 1 : position;
        message[index] ^= 0x01;

        Assert.Throws<CryptographicException>(() => cipher.Decrypt(Convert.ToBase64String(message)));
    }

    [Fact]
    public void Cut_off_text_and_text_that_is_no_base64_fail_loudly()
    {
        var cipher = new KSUtility_Encryption(_key);
        var message = Convert.FromBase64String(cipher.Encrypt("short"));

        // Cutting 16 of the 64 bytes leaves valid base64, so the cipher itself has to notice.
        Assert.Throws<CryptographicException>(() => cipher.Decrypt(Convert.ToBase64String(message[..^16])));
        // An empty string decodes to no bytes without a format error, so it is refused as a
        // message that is too short.
        Assert.Throws<CryptographicException>(() => cipher.Decrypt(""));
        Assert.Throws<FormatException>(() => cipher.Decrypt("not base64!"));
    }

    [Fact]
    public void Another_key_fails_loudly_instead_of_giving_garbage()
    {
        var encrypted = new KSUtility_Encryption(_key).Encrypt("secret");
        var other = RandomNumberGenerator.GetBytes(32);

        Assert.Throws<CryptographicException>(() => new KSUtility_Encryption(other).Decrypt(encrypted));
        Assert.Throws<CryptographicException>(() => new EncryptionSystem_AES(other).Decrypt(encrypted));
        // The message came from the other class, so this also fixes that each can read what the
        // other wrote under the same key.
        Assert.Equal("secret", new EncryptionSystem_AES(_key).Decrypt(encrypted));
    }

    /// <summary>
    /// 16 bytes would be a valid AES key, but these ciphers accept only keys of the length they are
    /// built for.
    /// </summary>
    [Fact]
    public void Keys_of_the_wrong_length_are_refused() =>
        Assert.Throws<ArgumentException>(() => new KSUtility_Encryption(new byte[16]));

    private static string RoundTrip(KSUtility_Encryption cipher, string text) => cipher.Decrypt(cipher.Encrypt(text));

    private static string RoundTrip(EncryptionSystem_AES cipher, string text) => cipher.Decrypt(cipher.Encrypt(text));
}
