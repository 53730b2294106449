using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Rendering;

namespace Facility.Game.GameScene.Scripts.Cameras;

/// <summary>
/// Deactivates the listed objects that are farther than <see cref="cullingRadius"/> from the camera and
/// reactivates them when it comes near, at most once per <see cref="updateRateInSeconds"/>. The decision
/// goes by the object's position; the boxes are for the designer's overlay only.
/// </summary>
public sealed partial class OcclusionCulling2D : Behaviour
{
    private static readonly Color RadiusColor = Color.FromHex(0x7fdcff, 140);
    private static readonly Color CulledColor = Color.FromHex(0x8a8f96, 200);

    public ObjectSettings[] objectSettings = [new ObjectSettings()];
    private Camera? camera;
    public float updateRateInSeconds = 0.1f;
    public float cullingRadius = 10f;
    private float timer;

    protected override void OnLoad()
    {
        camera = GetComponent<Camera>();
        foreach (var entry in objectSettings)
        {
            if (Live(entry) is { } obj)
            {
                entry.Measure(obj);
            }
        }
    }

    protected override void OnFixedUpdate()
    {
        timer += Engine.Clock.FixedDeltaTime;
        if (!(timer > updateRateInSeconds))
        {
            return;
        }
        timer = 0f;
        if (camera is null)
        {
            return;
        }
        var eye = camera.Transform.Position;
        foreach (var entry in objectSettings)
        {
            // Written on every pass, changed or not, so whatever else switched an object off is overruled.
            Live(entry)?.SetActive(Vector2.Distance(eye, entry.theSceneObject!.Transform.Position) <= cullingRadius);
        }
    }

    protected override void OnDrawGizmos(Gizmos gizmos)
    {
        if (camera is not null)
        {
            gizmos.WireCircle(camera.Transform.Position, cullingRadius, RadiusColor);
        }
        foreach (var entry in objectSettings)
        {
            if (Live(entry) is not { } obj)
            {
                continue;
            }
            entry.title = obj.Name;
            if (!entry.showBorders)
            {
                continue;
            }
            entry.Corners();
            Span<Vector2> corners = [entry.TopRight, entry.TopLeft, entry.BottomLeft, entry.BottomRight];
            gizmos.Polygon(corners, entry.DrawColor);
            var state = obj.ActiveSelf ? entry.title : entry.title + " (culled)";
            gizmos.Label(new Vector2(entry.center.X, entry.top), state, obj.ActiveSelf ? entry.DrawColor : CulledColor);
        }
    }

    private static SceneObject? Live(ObjectSettings? entry) =>
        entry?.theSceneObject is { IsDestroyed: false } obj ? obj : null;
}
