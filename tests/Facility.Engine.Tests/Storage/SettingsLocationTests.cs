/*
 * Checks which folder is chosen for the settings, from an explicit override down to the platform's
 * default. Each row of Cases feeds one call of Resolve, which gets its variables through a lookup
 * function and its home folder as an argument, so the result doesn't depend on the machine's own
 * environment.
 */
using Facility.Engine.Storage;

namespace Facility.Engine.Tests.Storage;

public sealed class SettingsLocationTests
{
    private const string Home = "/home/ada";

    /// <summary>
    /// Columns follow the test's parameters. A relative XDG path is passed over as if it were
    /// unset, and the folder name is lower case on Linux but capitalised elsewhere.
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
}
