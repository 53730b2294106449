using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Facility.Engine.Storage;

/// <summary>
/// The settings file's JSON. Reading keeps every value that reads well and names the ones that do not,
/// so one wrong-typed value costs that value, not the whole file.
/// </summary>
internal static class SettingsJson
{
    private const int ProblemsNamed = 3;

    // Written by hand: the serializer spends 60-80 KB on its first use and the JSON writer's text encoder
    // about 35 KB, and the game's first save falls in the frame a level is passed.
    public static byte[] Serialize(SettingsData data) => Encoding.UTF8.GetBytes(Write(data, indented: true));

    public static string ToLine(SettingsData data) => Write(data, indented: false);

    private static string Write(SettingsData data, bool indented)
    {
        var layout = indented ? new Layout("\n  ", "\n    ", ": ") : new Layout("", "", ":");
        var json = new StringBuilder(256).Append('{');
        Section(json.Append(layout.Outer), "ints", data.Ints, static v => v.ToString(CultureInfo.InvariantCulture), layout);
        Section(json.Append(',').Append(layout.Outer), "floats", data.Floats, Number, layout);
        return json.Append(indented ? "\n}" : "}").ToString();
    }

    // JSON has no NaN or infinities: they go as the strings "NaN", "Infinity" and "-Infinity".
    private static string Number(float value) =>
        float.IsFinite(value) ? value.ToString(CultureInfo.InvariantCulture) : $"\"{value.ToString(CultureInfo.InvariantCulture)}\"";

    private static void Section<T>(StringBuilder json, string name, Dictionary<string, T> values, Func<T, string> number, Layout layout)
    {
        Quoted(json, name).Append(layout.Colon).Append('{');
        var separator = "";
        foreach (var (key, value) in values)
        {
            Quoted(json.Append(separator).Append(layout.Inner), key).Append(layout.Colon).Append(number(value));
            separator = ",";
        }
        json.Append(values.Count > 0 ? layout.Outer : "").Append('}');
    }

    private static StringBuilder Quoted(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (var c in text)
        {
            if (c is '"' or '\\')
            {
                json.Append('\\').Append(c);
            }
            else if (c < ' ')
            {
                json.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            }
            else
            {
                json.Append(c);
            }
        }
        return json.Append('"');
    }

    /// <summary>What goes before a section, before a value and after a key.</summary>
    private readonly record struct Layout(string Outer, string Inner, string Colon);

    /// <summary>The values that read well; <paramref name="problem"/> says what did not, null when all did.</summary>
    /// <exception cref="JsonException">The bytes are not JSON at all (or nest deeper than any settings file).</exception>
    public static SettingsData Read(ReadOnlyMemory<byte> bytes, out string? problem)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        var problems = new List<string>();
        var data = new SettingsData { Ints = [], Floats = [] };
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
                    problems.Add($"'{section.Name}' is not a section of a settings file");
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
