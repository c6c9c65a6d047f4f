/*
 * Covers the encrypted file methods of the storage utility on a temporary data folder. Text
 * written through them must read back equal, lie on disk as base64 and not appear there in plain
 * form. The plain read and write methods work on the same files, which lets a test damage a
 * message and check that the encrypted read throws.
 */
using System.Security.Cryptography;
using HotelTestSupport;

namespace HotelGame.Tests.Persistence.CipherAndFileHelpers;

public sealed class EncryptedFileTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly KSUtility_PersistentStorage _storage;

    public EncryptedFileTests() => _storage = new KSUtility_PersistentStorage(_test.World.DataFolder);

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("level 4, score 120")]
    [InlineData("Crème brûlée – 東京 🏨")]
    public void Encrypted_files_read_back_and_do_not_show_their_text(string text)
    {
        _storage.WriteFileEncrypted("secret.txt", text);

        Assert.Equal(text, _storage.ReadFileEncrypted("secret.txt"));
        var stored = File.ReadAllText(Path.Combine(_test.DataPath, "secret.txt"));
        Assert.NotEmpty(Convert.FromBase64String(stored));
        // The empty string is contained in any string, so the check would fail for it without
        // meaning anything.
        if (text.Length > 0)
        {
            Assert.DoesNotContain(text, stored, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_shorter_text_over_a_longer_one_reads_back_alone()
    {
        _storage.WriteFileEncrypted("secret.txt", new string('L', 400));
        _storage.WriteFileEncrypted("secret.txt", "short");

        Assert.Equal("short", _storage.ReadFileEncrypted("secret.txt"));
        // Base64 of 400 encrypted bytes takes at least 534 characters, so a length under 200 shows
        // that the longer content is gone from the file.
        Assert.True(new FileInfo(Path.Combine(_test.DataPath, "secret.txt")).Length < 200);
    }

    [Fact]
    public void A_damaged_encrypted_file_fails_loudly()
    {
        _storage.WriteFileEncrypted("secret.txt", "the guest in room 3");
        var message = Convert.FromBase64String(_storage.ReadFile("secret.txt"));
        // Flips one bit, fifth byte from the end. The result is still valid base64 of the same
        // length, so the failure must come from the decryption and not from decoding.
        message[^5] ^= 0x40;
        _storage.WriteFile("secret.txt", Convert.ToBase64String(message));

        Assert.Throws<CryptographicException>(() => _storage.ReadFileEncrypted("secret.txt"));
        _storage.WriteFile("plain.txt", "plain text, not encrypted");
        Assert.Throws<FormatException>(() => _storage.ReadFileEncrypted("plain.txt"));
        Assert.Throws<FileNotFoundException>(() => _storage.ReadFileEncrypted("missing.txt"));
    }
}
