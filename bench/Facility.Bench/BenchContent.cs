using Facility.Desktop.Host;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Sounds;

namespace Facility.Bench;

/// <summary>
/// The content a running game has by the time it builds a scene: one for the process, every clip made. The
/// game starts making its clips on pool threads as it starts, so a scene's load or frame never synthesises
/// one on the game's thread; a scenario built on a content of its own would (a level's music beds at its
/// load, a heal or a flashbang's bang at its first use), and count it.
/// </summary>
internal static class BenchContent
{
    private static readonly Lazy<GameContent> Made = new(() =>
    {
        var content = SceneCatalog.Content(warmSounds: true);
        foreach (var name in SoundBank.Names)
        {
            _ = content.Clip(name);
        }
        return content;
    });

    public static GameContent Shared => Made.Value;
}
