using System.Text.Json.Serialization;

namespace Facility.Engine.Storage;

/// <summary>The settings file's shape.</summary>
internal sealed class SettingsData
{
    [JsonPropertyName("ints")]
    public Dictionary<string, int> Ints { get; set; } = [];

    [JsonPropertyName("floats")]
    public Dictionary<string, float> Floats { get; set; } = [];
}
