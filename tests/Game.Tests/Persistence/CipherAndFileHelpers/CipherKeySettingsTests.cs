/*
 * Checks where a cipher key comes from: the environment variable when it is set, otherwise a key
 * file in the data folder, generated on first use. Each test calls the loader with its own
 * variable name and a temporary folder, then inspects the returned key, the file or the exception.
 * A malformed setting or key file must raise an error and not be replaced by a new key.
 */
using HotelTestSupport;

namespace HotelGame.Tests.Persistence.CipherAndFileHelpers;

public sealed class CipherKeySettingsTests : IDisposable
{
    private readonly TestWorld _test = new();
    /// <summary>
    /// Environment variables belong to the whole process, so a unique name keeps tests that run
    /// side by side from seeing each other's setting.
    /// </summary>
    private readonly string _variable = "HOTEL_TEST_KEY_" + Guid.NewGuid().ToString("N");

    public void Dispose()
    {
        // Setting null removes the variable from the process.
        Environment.SetEnvironmentVariable(_variable, null);
        _test.Dispose();
    }

    [Fact]
    public void Without_a_setting_a_key_is_generated_once_into_an_owner_only_file()
    {
        var folder = new DataFolder(Path.Combine(_test.DataPath, "fresh"));

        var key = CipherKeySettings.Load(_variable, "test.key", folder);

        Assert.Equal(32, key.Length);
        // The second load must read the file back; generating again would give different bytes and
        // make earlier encrypted data unreadable.
        Assert.Equal(key, CipherKeySettings.Load(_variable, "test.key", folder));
        var path = folder.PathOf("test.key");
        Assert.Equal(key, Convert.FromBase64String(File.ReadAllText(path)));
        // Unix file modes are not supported on Windows, where the call would throw.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }

        Assert.NotEqual(key, CipherKeySettings.Load(_variable, "other.key", folder));
    }

    [Fact]
    public void A_key_in_the_environment_wins_and_no_file_is_written()
    {
        var configured = Enumerable.Range(1, 32).Select(i => (byte)i).ToArray();
        Environment.SetEnvironmentVariable(_variable, Convert.ToBase64String(configured));

        Assert.Equal(configured, CipherKeySettings.Load(_variable, "test.key", _test.World.DataFolder));
        Assert.False(File.Exists(_test.World.DataFolder.PathOf("test.key")));
    }

    /// <summary>
    /// The first value is not base64. The second is, but its 24 characters with two padding signs
    /// give 16 bytes, not the 32 a key needs.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all")]
    [InlineData("AAECAwQFBgcICQoLDA0ODw==")]
    public void A_bad_setting_fails_without_showing_its_value(string value)
    {
        Environment.SetEnvironmentVariable(_variable, value);

        var error = Assert.Throws<InvalidOperationException>(() => CipherKeySettings.Load(_variable, "test.key", _test.World.DataFolder));

        Assert.Contains(_variable, error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(value, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_key_file_fails_instead_of_being_replaced()
    {
        File.WriteAllText(_test.World.DataFolder.PathOf("test.key"), "short");

        Assert.Throws<InvalidOperationException>(() => CipherKeySettings.Load(_variable, "test.key", _test.World.DataFolder));
        // The file must survive the failure, since overwriting it would destroy whatever could
        // still be recovered.
        Assert.Equal("short", File.ReadAllText(_test.World.DataFolder.PathOf("test.key")));
    }
}
