using Facility.Engine.Core;

namespace Facility.Engine.Animation;

/// <summary>Writes a clip's values into the transforms under one object, finding them by path once.</summary>
internal sealed class PoseWriter
{
    private readonly SceneObject _root;
    private readonly Dictionary<string, Transform> _bound = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public PoseWriter(SceneObject root) => _root = root;

    public void Apply(AnimationClip clip, float stateTime)
    {
        var time = clip.LocalTime(stateTime);
        foreach (var track in clip.Tracks)
        {
            if (Find(track.Path, clip) is not { } target)
            {
                continue;
            }
            var value = track.Sample(time);
            switch (track.Property)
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
