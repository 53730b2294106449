using Facility.Engine.Audio;
using Facility.Game.Content.Sounds;

namespace Facility.Game.Content.Prefabs;

/// <summary>What every scene of one running game shares: the synthesized clips, made once.</summary>
public sealed class GameContent
{
    public GameContent(SoundBank? sounds = null) => Sounds = sounds ?? new SoundBank();

    public SoundBank Sounds { get; }

    public AudioClip Clip(string name) =>
        Sounds.Get(name) ?? throw new ArgumentException($"No sound named '{name}'.", nameof(name));
}
