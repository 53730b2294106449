/*
 * Checks which data folder SettingsLocation.Resolve picks. An explicit override wins, then
 * FACILITY_DATA_DIR, then the platform's own place, which may be built from the home folder. The
 * environment lookup, platform and home are passed in as arguments, so each case runs the same on
 * any system and leaves the real environment alone.
 */
using Facility.Engine.Storage;

namespace Facility.Engine.Tests.Storage;

public sealed class SettingsLocationTests
{
    private const string Home = "/home/ada";

    /// <summary>
    /// Columns are override, FACILITY_DATA_DIR, XDG_DATA_HOME, APPDATA, platform and expected
    /// folder. A relative XDG_DATA_HOME is ignored and gives the same result as an unset one.
    /// </summary>
    public static TheoryData<string?, string?, string?, string?, string, string> Cases() => new()
    {
        { "/explicit", "/from-env", "/xdg", null, "Linux", "/explicit" },
        { null, "/from-env", "/xdg", null, "Linux", "/from-env" },
        { null, null, "/xdg", null, "Linux", Path.Combine("/xdg", "facility") },
        { null, null, null, null, "Linux", Path.Combine(Home, ".local", "share", "facility") },
        { null, null, "relative/xdg", null, "Linux", Path.Combine(Home, ".local", "share", "facility") },
        { null, null, null, "/roaming", "Windows", Path.Combine("/roaming", "Facility") },
        { null, "/from-env", null, "/roaming", "Windows", "/from-env" },
        { null, null, null, null, "MacOS", Path.Combine(Home, "Library", "Application Support", "Facility") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Resolves_in_order_override_environment_platform(
        string? dataDirOverride, string? facilityDir, string? xdg, string? appData, string platform, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["FACILITY_DATA_DIR"] = facilityDir,
            ["XDG_DATA_HOME"] = xdg,
            ["APPDATA"] = appData,
        };

        var folder = SettingsLocation.Resolve(dataDirOverride, k => environment.GetValueOrDefault(k), Enum.Parse<DataPlatform>(platform), Home);

        Assert.Equal(expected, folder);
    }

    [Theory]
    [InlineData("Linux", null)]
    [InlineData("MacOS", null)]
    [InlineData("Linux", "relative/xdg")]
    public void A_home_folder_that_does_not_exist_is_named_instead_of_putting_the_data_under_the_current_folder(string platform, string? xdg)
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = "/gone", ["XDG_DATA_HOME"] = xdg };

        // The empty home stands for a folder that was not found; HOME is read to name it in the
        // message.
        var refused = Assert.Throws<DirectoryNotFoundException>(() =>
            SettingsLocation.Resolve(null, k => environment.GetValueOrDefault(k), Enum.Parse<DataPlatform>(platform), home: ""));

        Assert.Contains("the home folder '/gone' does not exist", refused.Message);
        Assert.Contains("--data-dir", refused.Message);
        // An absolute XDG_DATA_HOME needs no home folder, so here the empty one is not refused.
        Assert.Equal("/xdg/facility", SettingsLocation.Resolve(null, k => k == "XDG_DATA_HOME" ? "/xdg" : null, DataPlatform.Linux, home: ""));
    }
}
