using Facility.Engine.Core;

namespace Facility.Game.Content.Art.Poses;

/// <summary>A limb's local angle (degrees) at a time (seconds) of a clip.</summary>
public readonly record struct AngleKey(float Time, float Angle);

/// <summary>
/// A pose animation as plain keyframe tables: limb path → local angle keys. Angles are relative to the
/// parent limb; 0 is the rest direction (limbs hanging, torso and head upright), positive turns
/// counter-clockwise, which swings a hanging limb toward the facing and leans the torso back.
/// </summary>
public sealed class PoseClip
{
    private readonly Dictionary<string, AngleKey[]> _tracks;

    public PoseClip(string name, float length, bool loop, Dictionary<string, AngleKey[]> tracks)
    {
        Name = name;
        Length = length;
        Loop = loop;
        _tracks = tracks;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyDictionary<string, AngleKey[]> Tracks => _tracks;

    /// <summary>Poses the limbs under <paramref name="root"/> as they stand at <paramref name="time"/>;
    /// paths the figure lacks are skipped.</summary>
    public void ApplyTo(SceneObject root, float time)
    {
        foreach (var path in _tracks.Keys)
        {
            if (root.FindChild(path) is { } limb)
            {
                limb.Transform.LocalAngle = Sample(path, time);
            }
        }
    }

    /// <summary>The angle of a limb at a time; looping clips wrap, others hold their ends. Between keys the
    /// motion eases in and out, which reads as weight on such few keys.</summary>
    public float Sample(string path, float time)
    {
        if (!_tracks.TryGetValue(path, out var keys) || keys.Length == 0)
        {
            return 0f;
        }
        var t = Loop && Length > 0f ? time - MathF.Floor(time / Length) * Length : Math.Clamp(time, 0f, Length);
        if (t <= keys[0].Time)
        {
            return keys[0].Angle;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                var u = b.Time > a.Time ? (t - a.Time) / (b.Time - a.Time) : 1f;
                u = u * u * (3f - 2f * u);
                return a.Angle + (b.Angle - a.Angle) * u;
            }
        }
        return keys[^1].Angle;
    }
}
