namespace Kestrow.Systems.Core;

/// <summary>
/// A self-contained text cipher with the same message form as <see cref="KSUtility_Encryption"/> (see
/// <see cref="AesTextCipher"/>). Its class-wide 32-byte <c>key</c> is loaded on first use from the
/// environment variable HOTEL_ENCRYPTION_SYSTEM_AES_KEY (Base64), else from
/// "encryption_system_aes.key" in the data folder, generated there once. Each message carries its own
/// random vector, so there is no class-wide one. One object is used from one thread at a time.
/// </summary>
public sealed class EncryptionSystem_AES
{
    private static readonly Lock s_keyLock = new();
    private static byte[]? key;

    private AesTextCipher? _cipher;

    public EncryptionSystem_AES()
    {
    }

    /// <summary>An object with its own key, for a caller that manages keys itself.</summary>
    internal EncryptionSystem_AES(byte[] ownKey) => _cipher = new AesTextCipher(ownKey);

    /// <summary>The text's UTF-8 bytes, encrypted, as Base64.</summary>
    public string Encrypt(string unencrypted) => Cipher.Encrypt(unencrypted);

    /// <summary>The text of a message; bad Base64, damaged cipher text or another key throw.</summary>
    public string Decrypt(string encrypted) => Cipher.Decrypt(encrypted);

    private AesTextCipher Cipher => _cipher ??= new AesTextCipher(ClassKey());

    private static byte[] ClassKey()
    {
        lock (s_keyLock)
        {
            key ??= CipherKeySettings.Load(CipherKeySettings.AesKeyVariable, CipherKeySettings.AesKeyFile, CipherKeySettings.CurrentDataFolder);
            return key;
        }
    }
}
