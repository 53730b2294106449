using System.Numerics;

namespace Facility.Engine.Animation;

/// <summary>
/// Keyframed local angles, positions and scales of the transforms under an animator. Built in code:
/// <c>new AnimationClip("walk", 0.8f, loop: true).Angle("LegL", (0f, 25f), (0.4f, -25f), (0.8f, 25f))</c>;
/// a held pose is a clip of single keys: <c>AnimationClip.Pose("aim").Angle("ArmR", 90f)</c>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = [];

    public AnimationClip(string name, float lengthSeconds, bool loop = false)
    {
        Name = name;
        Length = MathF.Max(0f, lengthSeconds);
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>A clip of no length that holds its keys.</summary>
    public static AnimationClip Pose(string name) => new(name, 0f);

    public AnimationClip Angle(string path, params (float Time, float Degrees)[] keys) =>
        Add(path, AnimatedProperty.Angle, keys.Select(k => new Keyframe(k.Time, new Vector2(k.Degrees, 0f))));

    public AnimationClip Angle(string path, float degrees) => Angle(path, (0f, degrees));

    public AnimationClip Position(string path, params (float Time, Vector2 Value)[] keys) =>
        Add(path, AnimatedProperty.LocalPosition, keys.Select(k => new Keyframe(k.Time, k.Value)));

    public AnimationClip Position(string path, Vector2 value) => Position(path, (0f, value));

    public AnimationClip Scale(string path, params (float Time, Vector2 Value)[] keys) =>
        Add(path, AnimatedProperty.LocalScale, keys.Select(k => new Keyframe(k.Time, k.Value)));

    public AnimationClip Scale(string path, Vector2 value) => Scale(path, (0f, value));

    /// <summary>Where in the clip a state that has run this long stands: wrapped when looping, else held at the end.</summary>
    public float LocalTime(float stateTime)
    {
        if (Length <= 0f)
        {
            return 0f;
        }
        return Loop ? stateTime % Length : MathF.Min(stateTime, Length);
    }

    private AnimationClip Add(string path, AnimatedProperty property, IEnumerable<Keyframe> keys)
    {
        _tracks.Add(new AnimationTrack(path, property, keys));
        return this;
    }
}
