using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;
using Facility.Game.Menus;

namespace Facility.Desktop.Recording;

/// <summary>The player's options that change play (the assists), as the one line of JSON a recording carries;
/// none when none is stored, so the recording of a run that never touched them is as it always was.</summary>
public static class PlayOptions
{
    public static string? Line(SettingsStore options)
    {
        var held = new SettingsStore(null, new DebugLog());
        foreach (var key in PlayerOptions.PlayKeys.Where(options.HasKey))
        {
            held.SetInt(key, options.GetInt(key));
        }
        return PlayerOptions.PlayKeys.Any(held.HasKey) ? held.ToJsonLine() : null;
    }
}
