using System.Numerics;
using Facility.Engine.Core;

namespace Facility.Engine.Animation;

/// <summary>
/// Writes a clip's values into the transforms under one object, finding them by path once. For a blend it
/// remembers the pose the figure held when the new state began and fades from it.
/// </summary>
internal sealed class PoseWriter
{
    private readonly SceneObject _root;
    private readonly Dictionary<string, Transform> _bound = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly Dictionary<(Transform, AnimatedProperty), Vector2> _blendFrom = [];

    public PoseWriter(SceneObject root) => _root = root;

    /// <summary>Binds the limbs the controller's clips animate, those that are there, and makes room for a
    /// blend from the largest clip: a state played for the first time in the level then allocates nothing.</summary>
    public void Prepare(AnimatorController controller)
    {
        var most = 0;
        var states = controller.States;
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Clip is not { } clip)
            {
                continue;
            }
            var tracks = clip.Tracks;
            most = Math.Max(most, tracks.Count);
            for (var j = 0; j < tracks.Count; j++)
            {
                var path = tracks[j].Path;
                // Missing ones are said at the first play, as before.
                if (!_bound.ContainsKey(path) && (path.Length == 0 ? _root : _root.FindChild(path)) is { IsDestroyed: false } found)
                {
                    _bound[path] = found.Transform;
                }
            }
        }
        _blendFrom.EnsureCapacity(most);
    }

    /// <summary>Remembers the current values of everything the clip animates.</summary>
    public void CaptureBlendStart(AnimationClip clip)
    {
        _blendFrom.Clear();
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if (Find(track.Path, clip) is { } target)
            {
                _blendFrom[(target, track.Property)] = Read(target, track.Property);
            }
        }
    }

    /// <param name="weight">1 for the clip alone; less mixes in the captured start pose.</param>
    public void Apply(AnimationClip clip, float stateTime, float weight = 1f)
    {
        var time = clip.LocalTime(stateTime);
        var tracks = clip.Tracks;
        // Indexed loops: a foreach over the read-only list would box an enumerator every frame.
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if (Find(track.Path, clip) is not { } target)
            {
                continue;
            }
            var value = track.Sample(time);
            if (weight < 1f && _blendFrom.TryGetValue((target, track.Property), out var from))
            {
                value = Mix(track.Property, from, value, weight);
            }
            Write(target, track.Property, value);
        }
    }

    private static Vector2 Mix(AnimatedProperty property, Vector2 from, Vector2 to, float weight)
    {
        if (property != AnimatedProperty.Angle)
        {
            return Vector2.Lerp(from, to, weight);
        }
        // The short way round, so a limb at 170° blending to -170° turns 20°, not 340°.
        var delta = ((to.X - from.X) % 360f + 540f) % 360f - 180f;
        return new Vector2(from.X + delta * weight, 0f);
    }

    private static Vector2 Read(Transform target, AnimatedProperty property) => property switch
    {
        AnimatedProperty.Angle => new Vector2(target.LocalAngle, 0f),
        AnimatedProperty.LocalPosition => target.LocalPosition,
        _ => target.LocalScale,
    };

    private static void Write(Transform target, AnimatedProperty property, Vector2 value)
    {
        switch (property)
        {
            case AnimatedProperty.Angle:
                target.LocalAngle = value.X;
                break;
            case AnimatedProperty.LocalPosition:
                target.LocalPosition = value;
                break;
            case AnimatedProperty.LocalScale:
                target.LocalScale = value;
                break;
        }
    }

    private Transform? Find(string path, AnimationClip clip)
    {
        if (_bound.TryGetValue(path, out var cached) && !cached.Object.IsDestroyed)
        {
            return cached;
        }
        var found = path.Length == 0 ? _root : _root.FindChild(path);
        if (found is null || found.IsDestroyed)
        {
            // Limbs can be shot off and rigs differ; say so once and pose the rest.
            if (_reportedMissing.Add(path))
            {
                _root.Engine.Log.Warning($"Animator on '{_root.Name}': clip '{clip.Name}' animates '{path}', which is not below it.");
            }
            return null;
        }
        _bound[path] = found.Transform;
        return found.Transform;
    }
}
