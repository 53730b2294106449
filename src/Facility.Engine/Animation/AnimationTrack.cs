using System.Numerics;

namespace Facility.Engine.Animation;

public enum AnimatedProperty
{
    /// <summary>Local angle in degrees (the key's X).</summary>
    Angle,
    LocalPosition,
    LocalScale,
}

/// <summary>A value at a time, in seconds from the clip's start. Angles use X only.</summary>
public readonly record struct Keyframe(float Time, Vector2 Value);

/// <summary>One property of one transform over time, found by its path below the animator's object.</summary>
public sealed class AnimationTrack
{
    private readonly Keyframe[] _keys;

    internal AnimationTrack(string path, AnimatedProperty property, IEnumerable<Keyframe> keys)
    {
        Path = path;
        Property = property;
        _keys = keys.OrderBy(k => k.Time).ToArray();
        if (_keys.Length == 0)
        {
            throw new ArgumentException($"The {property} track of '{path}' needs at least one key.", nameof(keys));
        }
    }

    /// <summary>"" for the animator's own object, else a child path such as "Torso/ArmL".</summary>
    public string Path { get; }

    public AnimatedProperty Property { get; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Linear between keys; held at the first and last key outside them.</summary>
    public Vector2 Sample(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }
        for (var i = 1; i < _keys.Length; i++)
        {
            var next = _keys[i];
            if (time < next.Time)
            {
                var previous = _keys[i - 1];
                var t = (time - previous.Time) / (next.Time - previous.Time);
                return Vector2.Lerp(previous.Value, next.Value, t);
            }
        }
        return _keys[^1].Value;
    }
}
