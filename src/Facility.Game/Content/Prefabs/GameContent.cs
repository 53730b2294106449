using Facility.Engine.Audio;
using Facility.Game.Content.Sounds;
using Facility.Game.Replays;

namespace Facility.Game.Content.Prefabs;

/// <summary>What every scene of one running game shares: the synthesized clips, made once.</summary>
public sealed class GameContent
{
    private const int MostWarmers = 4;
    private readonly Dictionary<string, Lazy<AudioClip?>> _warmed;

    public GameContent(SoundBank? sounds = null)
        : this(sounds ?? new SoundBank(), [])
    {
    }

    private GameContent(SoundBank sounds, Dictionary<string, Lazy<AudioClip?>> warmed) => (Sounds, _warmed) = (sounds, warmed);

    public SoundBank Sounds { get; }

    /// <summary>
    /// Starts making every clip on a few pool threads, each clip on a bank of its own, so the first scene
    /// built finds its clips made while the window opened. A clip a scene asks for before a thread reached it
    /// is made there and then, once. Synthesis is seeded: the clips are the same whichever thread makes them.
    /// </summary>
    public void WarmSounds()
    {
        foreach (var name in SoundBank.Names)
        {
            _warmed.TryAdd(name, new Lazy<AudioClip?>(() => new SoundBank().Get(name), LazyThreadSafetyMode.ExecutionAndPublication));
        }
        var clips = _warmed.Values.ToArray();
        var next = -1;
        for (var i = 0; i < Math.Clamp(Environment.ProcessorCount - 1, 1, MostWarmers); i++)
        {
            _ = Task.Run(() =>
            {
                for (var at = Interlocked.Increment(ref next); at < clips.Length; at = Interlocked.Increment(ref next))
                {
                    _ = clips[at].Value;
                }
            });
        }
    }

    /// <summary>The host's recordings of runs; none unless the host keeps them.</summary>
    public IReplayDesk Replays { get; private init; } = NoReplays.Desk;

    /// <summary>The same clips, made or being made, for a game that keeps its runs at <paramref name="desk"/>.</summary>
    public GameContent KeepingRunsAt(IReplayDesk desk) => new(Sounds, _warmed) { Replays = desk };

    public AudioClip Clip(string name) =>
        (_warmed.TryGetValue(name, out var clip) ? clip.Value : Sounds.Get(name))
            ?? throw new ArgumentException($"No sound named '{name}'.", nameof(name));
}
