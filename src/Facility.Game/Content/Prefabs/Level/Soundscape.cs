using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Game.Content.Sounds;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs.Level;

/// <summary>A level's background sound: a clip looping from the moment its object is on, which the death
/// screen silences with the level's other sounds.</summary>
public static class Soundscape
{
    public static AudioSource Loop(GameEngine engine, GameContent content, string name, string clip, float volume) =>
        Source(new SceneObject(engine, name), content, clip, volume);

    /// <summary>The scene's music: its bed and, for a level, the tense layer played in step with it.</summary>
    public static Score Music(GameEngine engine, GameContent content, string bed, string? tense = null, float volume = 1f)
    {
        var music = new SceneObject(engine, "Music");
        var score = music.AddComponent<Score>();
        score.BedVolume = volume;
        score.Bed = Source(music, content, bed, volume);
        score.Tense = tense is null ? null : Source(music, content, tense, 0f);
        return score;
    }

    /// <summary>Campaign level <paramref name="level"/>'s score: its bed, and the tense music that comes up over it in a fight.</summary>
    public static Score LevelMusic(GameEngine engine, GameContent content, int level) =>
        Music(engine, content, SoundNames.LevelBed(level), SoundNames.LevelTense(level));

    private static AudioSource Source(SceneObject owner, GameContent content, string clip, float volume)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = content.Clip(clip);
        source.Loop = true;
        source.Volume = volume;
        source.PlayOnEnable = true;
        return source;
    }
}
