using System.Security.Cryptography;
using System.Text;

/// <summary>
/// Text encryption with AES-256 in CBC mode with PKCS7 padding, the platform's defaults. Every message
/// gets a fresh random initialisation vector, and the cipher text is authenticated with HMAC-SHA256
/// (encrypt, then authenticate), so that damaged text or the wrong key always fails instead of
/// decrypting to garbage. A message is Base64 of: vector (16 bytes) ‖ cipher text ‖ tag (32 bytes).
/// The authentication key is derived from the cipher key with HKDF, so one configured key serves both.
/// </summary>
internal sealed class AesTextCipher
{
    private const int VectorLength = 16;
    private const int BlockLength = 16;
    private const int TagLength = 32;

    private static readonly UTF8Encoding s_encoder = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly byte[] _key;
    private readonly byte[] _authenticationKey;

    public AesTextCipher(byte[] key)
    {
        if (key.Length != CipherKeySettings.KeyLength)
        {
            throw new ArgumentException($"An AES-256 key has {CipherKeySettings.KeyLength} bytes.", nameof(key));
        }

        _key = [.. key];
        _authenticationKey = HKDF.DeriveKey(HashAlgorithmName.SHA256, _key, TagLength, salt: [], info: "text cipher authentication"u8.ToArray());
    }

    public string Encrypt(string unencrypted) => Convert.ToBase64String(Encrypt(s_encoder.GetBytes(unencrypted)));

    /// <summary>The text of a message; invalid Base64 throws <see cref="FormatException"/>, damaged text or another key <see cref="CryptographicException"/>.</summary>
    public string Decrypt(string encrypted) => s_encoder.GetString(Decrypt(Convert.FromBase64String(encrypted)));

    /// <summary>Writes the whole buffer through <paramref name="transform"/>; closing the cipher stream processes the final block.</summary>
    internal static byte[] Transform(byte[] buffer, ICryptoTransform transform)
    {
        using var memory = new MemoryStream();
        using (var cipherStream = new CryptoStream(memory, transform, CryptoStreamMode.Write, leaveOpen: true))
        {
            cipherStream.Write(buffer);
        }

        return memory.ToArray();
    }

    private byte[] Encrypt(byte[] buffer)
    {
        var vector = RandomNumberGenerator.GetBytes(VectorLength);
        byte[] cipherText;
        using (var aes = CreateAes())
        using (var encryptor = aes.CreateEncryptor(_key, vector))
        {
            cipherText = Transform(buffer, encryptor);
        }

        byte[] message = [.. vector, .. cipherText, .. new byte[TagLength]];
        HMACSHA256.HashData(_authenticationKey, message.AsSpan(0, message.Length - TagLength), message.AsSpan(message.Length - TagLength));
        return message;
    }

    private byte[] Decrypt(byte[] message)
    {
        var cipherLength = message.Length - VectorLength - TagLength;
        if (cipherLength < BlockLength || cipherLength % BlockLength != 0)
        {
            throw new CryptographicException("The cipher text is damaged: it is not a whole number of blocks.");
        }

        var signed = message.AsSpan(0, message.Length - TagLength);
        var expected = HMACSHA256.HashData(_authenticationKey, signed);
        if (!CryptographicOperations.FixedTimeEquals(expected, message.AsSpan(message.Length - TagLength)))
        {
            throw new CryptographicException("The cipher text is damaged or was made with another key.");
        }

        using var aes = CreateAes();
        using var decryptor = aes.CreateDecryptor(_key, message[..VectorLength]);
        return Transform(message[VectorLength..(VectorLength + cipherLength)], decryptor);
    }

    private static Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        return aes;
    }
}
