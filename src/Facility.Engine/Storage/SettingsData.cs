/*
 * Carries int and float values by key between SettingsStore and the JSON code.
 */
namespace Facility.Engine.Storage;

/// <summary>The settings file's shape.</summary>
internal sealed class SettingsData
{
    public Dictionary<string, int> Ints { get; set; } = [];

    public Dictionary<string, float> Floats { get; set; } = [];
}
