using System.Globalization;
using Facility.Engine.Scenes;
using Facility.Game.Content.Scenes;

namespace Facility.Desktop.Host;

/// <summary>Which scene a run starts in: the one asked for by build index or name, else the default.</summary>
public static class StartScene
{
    public const string Fallback = BuildList.TestRange;

    /// <summary>Build index 0 when the build list has one, else the test range.</summary>
    public static string Default(SceneList list) => list.Get(0)?.Name ?? Fallback;

    /// <summary>The scene's name; <paramref name="error"/> explains a request that names no scene.</summary>
    public static string Resolve(SceneList list, string? requested, out string? error)
    {
        error = null;
        if (requested is null)
        {
            return Default(list);
        }
        var byIndex = int.TryParse(requested, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var index)
            ? list.Get(index)
            : null;
        if ((byIndex ?? list.Find(requested)) is { } entry)
        {
            return entry.Name;
        }
        var names = string.Join(", ", list.BuildOrder.Select(e => $"{e.BuildIndex} {e.Name}"));
        error = $"--scene {requested} names no scene (build list: {(names.Length > 0 ? names : "empty")}); starting in {Default(list)}";
        return Default(list);
    }
}
