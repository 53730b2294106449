using Facility.Engine.Animation;

namespace Facility.Game.Content.Art.Poses;

/// <summary>
/// Writes a pose clip as rows: a limb path and its local angles (degrees). Angles are relative to the
/// parent limb; 0 is the rest direction (limbs hanging, torso and head upright) and positive turns
/// counter-clockwise, which swings a hanging limb toward the facing and leans the torso back. Between
/// the written keys the motion eases in and out, which reads as weight with so few keys.
/// </summary>
internal sealed class PoseTable
{
    // In-between keys per written segment; the animator interpolates linearly between them.
    private const int EaseSteps = 4;

    private readonly AnimationClip _clip;
    private readonly bool _placesFigure;
    private float _drop;

    /// <param name="placesFigure">True for a whole-body clip of a figure that hangs under its character's
    /// root (the player's rig): the clip also sets the figure's offset, standing unless <see cref="Drop"/>
    /// lowers it. A figure that is itself the root (guards, scientists) stands where its scene put it, and a
    /// clip of a few limbs laid over other poses leaves the offset alone.</param>
    public PoseTable(string name, float length, bool loop, bool placesFigure = false)
    {
        _clip = new AnimationClip(name, length, loop);
        _placesFigure = placesFigure;
    }

    /// <summary>Lowers the whole figure by this many metres (a crouch), its feet bent to stay on the floor.</summary>
    public PoseTable Drop(float metres)
    {
        _drop = metres;
        return this;
    }

    /// <summary>Angles spread evenly from time 0 to the clip's end; one angle is a held pose.</summary>
    public PoseTable Row(string path, params float[] angles)
    {
        var keys = new (float Time, float Degrees)[angles.Length];
        for (var i = 0; i < angles.Length; i++)
        {
            keys[i] = (angles.Length == 1 ? 0f : _clip.Length * i / (angles.Length - 1), angles[i]);
        }
        return Keys(path, keys);
    }

    /// <summary>Keys at explicit times, for clips whose beats are not even (the reload).</summary>
    public PoseTable Keys(string path, params (float Time, float Degrees)[] keys)
    {
        _clip.Angle(path, [.. Eased(keys)]);
        return this;
    }

    public AnimationClip Build()
    {
        if (_placesFigure)
        {
            _clip.Position("", new System.Numerics.Vector2(0f, -_drop));
        }
        return _clip;
    }

    private static IEnumerable<(float, float)> Eased((float Time, float Degrees)[] keys)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            yield return keys[i];
            if (i + 1 == keys.Length)
            {
                yield break;
            }
            var (t0, a0) = keys[i];
            var (t1, a1) = keys[i + 1];
            for (var s = 1; s < EaseSteps; s++)
            {
                var u = s / (float)EaseSteps;
                var eased = u * u * (3f - 2f * u);
                yield return (t0 + (t1 - t0) * u, a0 + (a1 - a0) * eased);
            }
        }
    }
}
