using System.Security.Cryptography;

/// <summary>
/// Where the text ciphers' keys come from. A key is configuration, never code: it is read from an
/// environment variable holding the key's Base64 text; where the variable is not set, from a key
/// file in the data folder, which is generated once from a cryptographic random source and created
/// readable and writable by its owner only. Keys are never logged.
/// </summary>
internal static class CipherKeySettings
{
    /// <summary>32 bytes: an AES-256 key.</summary>
    public const int KeyLength = 32;

    /// <summary>The key of <see cref="KSUtility_Encryption"/>, as Base64.</summary>
    public const string EncryptionKeyVariable = "HOTEL_KSUTILITY_ENCRYPTION_KEY";

    public const string EncryptionKeyFile = "ksutility_encryption.key";

    /// <summary>The key of <see cref="Kestrow.Systems.Core.EncryptionSystem_AES"/>, as Base64.</summary>
    public const string AesKeyVariable = "HOTEL_ENCRYPTION_SYSTEM_AES_KEY";

    public const string AesKeyFile = "encryption_system_aes.key";

    /// <summary>The data folder of the running world, where generated keys are kept.</summary>
    public static DataFolder CurrentDataFolder =>
        World.Current?.DataFolder ?? throw new InvalidOperationException("The cipher keys live in a world's data folder; no world is running.");

    /// <summary>The key named by <paramref name="variable"/>, else the one kept in <paramref name="fileName"/>, generated there if missing.</summary>
    public static byte[] Load(string variable, string fileName, DataFolder folder)
    {
        var configured = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrWhiteSpace(configured))
        {
            return Decode(configured, $"The environment variable {variable}");
        }

        return folder.Exists(fileName) ? ReadKeyFile(folder, fileName) : CreateKeyFile(folder, fileName);
    }

    private static byte[] CreateKeyFile(DataFolder folder, string fileName)
    {
        folder.EnsureExists();
        var path = folder.PathOf(fileName);
        var key = RandomNumberGenerator.GetBytes(KeyLength);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            // Set at creation, so the key is never readable by others, not even for a moment.
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            using var stream = new FileStream(path, options);
            using var writer = new StreamWriter(stream);
            writer.Write(Convert.ToBase64String(key));
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another run created it first: use that one.
            return ReadKeyFile(folder, fileName);
        }

        return key;
    }

    private static byte[] ReadKeyFile(DataFolder folder, string fileName) => Decode(folder.ReadText(fileName), $"The key file '{fileName}'");

    private static byte[] Decode(string text, string source)
    {
        var key = new byte[KeyLength];
        if (!Convert.TryFromBase64String(text.Trim(), key, out var written) || written != KeyLength)
        {
            throw new InvalidOperationException($"{source} does not hold a {KeyLength}-byte key in Base64.");
        }

        return key;
    }
}
