using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;

namespace Facility.Engine.Cameras;

/// <summary>
/// Tracks a target in the late update and drives the main camera: its position, its lens size (blended
/// towards the size of the first lens state whose animator bool is true) and its shake. The view keeps
/// within the left and right edges of the <see cref="CameraArea"/> the target stands in (or stood in last);
/// an area narrower than the view is centred, and with no area the view is free.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    private readonly List<(string BoolName, float LensSize)> _lensStates = [];
    private readonly LensBlend _lens = new();
    private bool _placed;
    private Transform? _lastInPlay;
    private List<CameraArea>? _areas;
    private CameraArea? _area;

    public Transform? Target { get; set; }

    /// <summary>Followed in order while <see cref="Target"/> is inactive: a level that swaps one player object
    /// for another keeps the view on whichever is in play.</summary>
    public List<Transform> OtherTargets { get; } = [];

    /// <summary>Added to the target's position, metres.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Added too, times the lens size: a framing kept in terms of the view (the target a set part of
    /// the view's height below its centre) holds through a zoom.</summary>
    public Vector2 OffsetPerLens { get; set; }

    /// <summary>Seconds for the view to close about two thirds of the gap to the target; 0 snaps.</summary>
    public float Damping { get; set; }

    public NoiseChannel Noise { get; } = new();

    /// <summary>Half the view height, metres, while no lens state holds.</summary>
    public float LensSize { get; set; } = 5f;

    /// <summary>Whose bools pick the lens state; the animator on the camera's own object when left unset.</summary>
    public Animator? Animator { get; set; }

    /// <summary>How long a change of lens size takes.</summary>
    public float BlendSeconds { get; set; } = 0.5f;

    public float CurrentLensSize => _lens.Current;

    /// <summary>While that bool of <see cref="Animator"/> is true the lens blends to this size; earlier states win.</summary>
    public void AddLensState(string boolName, float lensSize) => _lensStates.Add((boolName, lensSize));

    protected internal override void OnLoad() => Animator ??= GetComponent<Animator>();

    protected internal override void OnLateUpdate()
    {
        var dt = Engine.Clock.DeltaTime;
        var lens = _lens.Advance(TargetLensSize(), BlendSeconds, dt);
        var target = FollowedTarget();
        Follow(target, dt, lens);
        KeepInside(AreaBounds(target), lens);
        var shake = Noise.Advance(dt);
        if (Engine.MainCamera is not { } camera)
        {
            return;
        }
        if (camera.Object != Object)
        {
            camera.Transform.Position = Transform.Position;
        }
        camera.OrthographicSize = lens;
        camera.ShakeOffset = shake;
    }

    private void Follow(Transform? target, float dt, float lens)
    {
        if (target is null)
        {
            return;
        }
        var desired = target.Position + Offset + OffsetPerLens * lens;
        if (!_placed || Damping <= 0f)
        {
            _placed = true;
            Transform.Position = desired;
            return;
        }
        // Frame-rate independent easing: the same gap closes in the same time at any frame rate.
        var k = 1f - MathF.Exp(-dt / Damping);
        Transform.Position = Vector2.Lerp(Transform.Position, desired, k);
    }

    /// <summary>The one of <see cref="Target"/> and <see cref="OtherTargets"/> in play now, if any.</summary>
    public Transform? InPlayTarget => InPlay(Target) ? Target : OtherTargets.Find(InPlay);

    private Transform? FollowedTarget()
    {
        if (InPlayTarget is { } target)
        {
            return _lastInPlay = target;
        }
        // None in play: the view holds on the one it followed last, or on the target before any was.
        var held = _lastInPlay ?? Target;
        return held is { Object.IsDestroyed: false } ? held : null;
    }

    private static bool InPlay(Transform? t) => t is { Object: { ActiveInHierarchy: true, IsDestroyed: false } };

    private (float Left, float Right)? AreaBounds(Transform? target)
    {
        // Rooms are built with the scene, before the first frame, so one look finds them all.
        _areas ??= [.. Engine.FindAllOfType<CameraArea>()];
        if (target is not null && (_area is null || !_area.Holds(target.Position)))
        {
            _area = AreaHolding(target.Position) ?? _area;
        }
        return _area is null ? null : (_area.Left, _area.Right);
    }

    // A loop, not a query with a lambda: a target between rooms asks every frame, and the capture allocated.
    private CameraArea? AreaHolding(Vector2 point)
    {
        foreach (var area in _areas!)
        {
            if (area.Holds(point))
            {
                return area;
            }
        }
        return null;
    }

    private void KeepInside((float Left, float Right)? bounds, float lens)
    {
        if (bounds is not { } b)
        {
            return;
        }
        var halfWidth = lens * Camera.CanvasSize.X / Camera.CanvasSize.Y;
        var p = Transform.Position;
        var x = b.Right - b.Left <= 2f * halfWidth ? (b.Left + b.Right) / 2f : Math.Clamp(p.X, b.Left + halfWidth, b.Right - halfWidth);
        if (x != p.X)
        {
            Transform.Position = p with { X = x };
        }
    }

    private float TargetLensSize()
    {
        if (Animator is not null)
        {
            foreach (var (boolName, size) in _lensStates)
            {
                if (Animator.GetBool(boolName))
                {
                    return size;
                }
            }
        }
        return LensSize;
    }
}
