using Facility.Engine.Audio;
using Facility.Engine.Core;

namespace Facility.Game.Content.Prefabs.Level;

/// <summary>A level's background sound: a clip looping from the moment its object is on, which the death
/// screen silences with the level's other sounds.</summary>
public static class Soundscape
{
    public static AudioSource Loop(GameEngine engine, GameContent content, string name, string clip, float volume)
    {
        var source = new SceneObject(engine, name).AddComponent<AudioSource>();
        source.Clip = content.Clip(clip);
        source.Loop = true;
        source.Volume = volume;
        source.PlayOnEnable = true;
        return source;
    }
}
