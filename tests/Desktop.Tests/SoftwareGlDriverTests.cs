/*
 * Checks the order in which folders are searched for the software GL driver, with a made-up
 * environment and file list passed in, so the machine's own drivers don't matter.
 */
namespace HotelDesktop.Tests;

public sealed class SoftwareGlDriverTests
{
    /// <summary>
    /// Chosen folders replace the usual ones: a driver elsewhere isn't found, and the empty entry
    /// between two colons is passed over.
    /// </summary>
    [Theory]
    [InlineData(null, "/usr/lib64/dri/swrast_dri.so|/usr/lib/dri/swrast_dri.so", "/usr/lib64/dri/swrast_dri.so")]
    [InlineData("", "/usr/lib/dri/swrast_dri.so", "/usr/lib/dri/swrast_dri.so")]
    [InlineData("/opt/mesa/dri::/home/me/dri", "/home/me/dri/swrast_dri.so|/usr/lib/dri/swrast_dri.so", "/home/me/dri/swrast_dri.so")]
    [InlineData("/opt/mesa/dri", "/usr/lib/x86_64-linux-gnu/dri/swrast_dri.so", null)]
    [InlineData(null, "", null)]
    public void The_driver_is_looked_for_in_the_chosen_folders_else_in_the_usual_ones_in_order(string? chosenFolders, string existing, string? expected)
    {
        var files = existing.Split('|', StringSplitOptions.RemoveEmptyEntries);

        var found = SoftwareGlDriver.Find(name => name == SoftwareGlDriver.FoldersVariable ? chosenFolders : null, files.Contains);

        Assert.Equal(expected, found);
    }
}
