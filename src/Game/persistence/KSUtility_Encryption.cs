/// <summary>
/// Text encryption for the encrypted file reads and writes (see <see cref="AesTextCipher"/> for the
/// message form). Its AES-256 key is class-wide and held as two 16-byte halves, <c>key1</c> followed
/// by <c>key2</c>, loaded on first use from the environment variable HOTEL_KSUTILITY_ENCRYPTION_KEY
/// (Base64 of 32 bytes), else from "ksutility_encryption.key" in the data folder, generated there
/// once. There is no class-wide vector: every message carries its own random one, since a fixed
/// vector would let equal texts be recognised by their equal cipher texts.
/// One object is used from one thread at a time.
/// </summary>
public sealed class KSUtility_Encryption
{
    private const int HalfLength = CipherKeySettings.KeyLength / 2;

    private static readonly Lock s_keyLock = new();
    private static byte[]? key1;
    private static byte[]? key2;

    private AesTextCipher? _cipher;

    /// <summary>An object with the class-wide key; the key is loaded when the object first encrypts or decrypts.</summary>
    public KSUtility_Encryption()
    {
    }

    /// <summary>An object with its own key, for a caller that manages keys itself.</summary>
    internal KSUtility_Encryption(byte[] key) => _cipher = new AesTextCipher(key);

    /// <summary>The text's UTF-8 bytes, encrypted, as Base64.</summary>
    public string Encrypt(string unencrypted) => Cipher.Encrypt(unencrypted);

    /// <summary>The text of a message; bad Base64, damaged cipher text or another key throw.</summary>
    public string Decrypt(string encrypted) => Cipher.Decrypt(encrypted);

    private AesTextCipher Cipher => _cipher ??= new AesTextCipher(JoinedKey());

    private static byte[] JoinedKey()
    {
        lock (s_keyLock)
        {
            if (key1 is null || key2 is null)
            {
                var key = CipherKeySettings.Load(CipherKeySettings.EncryptionKeyVariable, CipherKeySettings.EncryptionKeyFile, CipherKeySettings.CurrentDataFolder);
                key1 = key[..HalfLength];
                key2 = key[HalfLength..];
            }

            return [.. key1, .. key2];
        }
    }
}
