using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Facility.Engine.Storage;

/// <summary>
/// The settings file's JSON. Reading keeps every value that reads well and names the ones that do not,
/// so one wrong-typed value costs that value, not the whole file; a top-level member it does not know is
/// kept as it stands and written back.
/// </summary>
internal static class SettingsJson
{
    private const int ProblemsNamed = 3;
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];
    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    public static byte[] Serialize(SettingsData data) => Write(data, Indented).WrittenSpan.ToArray();

    public static string ToLine(SettingsData data) => Encoding.UTF8.GetString(Write(data, default).WrittenSpan);

    private static ArrayBufferWriter<byte> Write(SettingsData data, JsonWriterOptions options)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using var json = new Utf8JsonWriter(buffer, options);
        json.WriteStartObject();
        json.WriteStartObject("ints");
        foreach (var (key, value) in data.Ints)
        {
            json.WriteNumber(key, value);
        }
        json.WriteEndObject();
        json.WriteStartObject("floats");
        foreach (var (key, value) in data.Floats)
        {
            // JSON has no NaN or infinities: they go as the strings "NaN", "Infinity" and "-Infinity".
            if (float.IsFinite(value))
            {
                json.WriteNumber(key, value);
            }
            else
            {
                json.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
            }
        }
        json.WriteEndObject();
        foreach (var (name, raw) in data.Unknown)
        {
            json.WritePropertyName(name);
            json.WriteRawValue(raw, skipInputValidation: true);
        }
        json.WriteEndObject();
        json.Flush();
        return buffer;
    }

    /// <summary>The values that read well; <paramref name="problem"/> says what did not, null when all did.</summary>
    /// <exception cref="JsonException">The bytes are not JSON at all (or nest deeper than any settings file).</exception>
    public static SettingsData Read(ReadOnlyMemory<byte> bytes, out string? problem)
    {
        // An editor on Windows may begin the file with a byte-order mark; the reader takes none.
        if (bytes.Span.StartsWith(ByteOrderMark))
        {
            bytes = bytes[ByteOrderMark.Length..];
        }
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        var problems = new List<string>();
        var data = new SettingsData();
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "it holds no settings object";
            return data;
        }
        foreach (var section in root.EnumerateObject())
        {
            switch (section.Name)
            {
                case "ints":
                    ReadSection(section, data.Ints, TryInt, "a whole number", problems);
                    break;
                case "floats":
                    ReadSection(section, data.Floats, TryFloat, "a number", problems);
                    break;
                default:
                    data.Unknown.Add(new(section.Name, section.Value.GetRawText()));
                    break;
            }
        }
        problem = problems.Count == 0 ? null
            : string.Join("; ", problems.Take(ProblemsNamed)) + (problems.Count > ProblemsNamed ? $" and {problems.Count - ProblemsNamed} more" : "");
        return data;
    }

    private delegate bool TryValue<T>(JsonElement element, out T value);

    private static void ReadSection<T>(JsonProperty section, Dictionary<string, T> into, TryValue<T> read, string expected, List<string> problems)
    {
        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"'{section.Name}' is not an object");
            return;
        }
        foreach (var entry in section.Value.EnumerateObject())
        {
            if (read(entry.Value, out var value))
            {
                into[entry.Name] = value;
            }
            else
            {
                problems.Add($"{section.Name} '{entry.Name}' is not {expected}");
            }
        }
    }

    private static bool TryInt(JsonElement element, out int value)
    {
        value = 0;
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    // Saving writes NaN and the infinities as strings; they read back as they were.
    private static bool TryFloat(JsonElement element, out float value)
    {
        value = 0f;
        return element.ValueKind switch
        {
            JsonValueKind.Number => element.TryGetSingle(out value),
            JsonValueKind.String => element.GetString() is "NaN" or "Infinity" or "-Infinity"
                && float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value),
            _ => false,
        };
    }
}
