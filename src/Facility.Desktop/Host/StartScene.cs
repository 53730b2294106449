using System.Globalization;
using Facility.Engine.Scenes;
using Facility.Game.Content.Scenes;

namespace Facility.Desktop.Host;

/// <summary>Which scene a run starts in: the one asked for by build index or name, else the default.</summary>
public static class StartScene
{
    public const string Fallback = BuildList.TestRange;

    /// <summary>Build index 0 when the build list has one, else the test range.</summary>
    public static string Default(SceneList list) => InBuildOrder(list, 0)?.Name ?? Fallback;

    /// <summary>The scene's name: the default when nothing is asked for, null when the request names no scene.</summary>
    public static string? Find(SceneList list, string? requested)
    {
        if (requested is null)
        {
            return Default(list);
        }
        var byIndex = int.TryParse(requested, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var index)
            ? InBuildOrder(list, index)
            : null;
        return (byIndex ?? list.FindIgnoringCase(requested))?.Name;
    }

    // On the command line, as in the README, an extra scene goes by its name alone.
    private static SceneEntry? InBuildOrder(SceneList list, int index) => list.Get(index) is { IsExtra: false } entry ? entry : null;

    /// <summary>Why <paramref name="requested"/> cannot start a run, naming the scenes that can.</summary>
    public static string Unknown(SceneList list, string requested)
    {
        var names = list.All.Select(e => e.IsExtra ? e.Name : $"{e.BuildIndex} {e.Name}");
        return $"--scene {requested} names no scene; the scenes are: {string.Join(", ", names)}";
    }
}
