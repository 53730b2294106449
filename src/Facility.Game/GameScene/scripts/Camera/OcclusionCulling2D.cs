using System.Globalization;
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
    // The off-screen roster, in canvas pixels: under the HUD's counters and the overlay's panel.
    private const float RosterInset = 24f;
    private const float RosterTop = 168f;
    private const float RosterLine = 18f;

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
            gizmos.WireCircle(camera.Transform.Position, cullingRadius, AidColors.CullingReach);
        }
        var (left, right) = (0, 0);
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
            var color = obj.ActiveSelf ? entry.DrawColor : AidColors.Culled;
            var state = obj.ActiveSelf ? entry.title : entry.title + " (culled)";
            if (camera is null || InView(camera, entry.center))
            {
                gizmos.Label(new Vector2(entry.center.X, entry.top), state, color);
                continue;
            }
            // Out of view, which is where culling happens: listed down the edge on the object's side.
            var distance = Vector2.Distance(camera.Transform.Position, obj.Transform.Position).ToString("0.0", CultureInfo.InvariantCulture);
            var onLeft = entry.center.X < camera.ViewCentre.X;
            var row = onLeft ? left++ : right++;
            var at = new Vector2(onLeft ? RosterInset : Camera.CanvasSize.X - RosterInset, RosterTop + row * RosterLine);
            var text = onLeft ? $"◀ {state} · {distance} m" : $"{state} · {distance} m ▶";
            gizmos.ScreenText(at, text, color, align: onLeft ? TextAlign.Left : TextAlign.Right);
        }
    }

    private static bool InView(Camera camera, Vector2 point)
    {
        var d = Vector2.Abs(point - camera.ViewCentre);
        return d.X <= camera.HalfExtents.X && d.Y <= camera.HalfExtents.Y;
    }

    private static SceneObject? Live(ObjectSettings? entry) =>
        entry?.theSceneObject is { IsDestroyed: false } obj ? obj : null;
}
