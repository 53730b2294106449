using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.GameScene.Scripts;

namespace Facility.Game.Content.Art.Ui;

/// <summary>
/// On the aim area, while its touch aim is turning something: a crosshair where the shot will go, along
/// the muzzle as far out as the finger (or the mouse, or the stick) is. The operative never turns round, so
/// the gun reaches only <see cref="MaxAngle"/> degrees either side of ahead; with the finger past that, the
/// limit is drawn from the shoulder and a faint ring marks the finger. Hidden with the aim switched off (in cover).
/// </summary>
public sealed class AimCrosshair : UiGraphic
{
    /// <summary>The crosshair stays at least this far down the barrel, metres, so it never sits on the hand.</summary>
    public const float NearestShot = 1.5f;
    private const float LimitLength = 200f;
    private static readonly Vector2[] Arms = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    private Vector2 _at;

    /// <summary>The muzzle: the shot leaves it along its right axis.</summary>
    public Transform? Muzzle { get; set; }

    /// <summary>The shoulder the aim turns about.</summary>
    public Transform? Pivot { get; set; }

    public float MaxAngle { get; set; } = 45f;

    /// <summary>The finger on the canvas, as last pressed or dragged.</summary>
    public Vector2 Finger => _at;

    protected override void OnPointerDown(PointerEvent e) => _at = e.Position;

    protected override void OnPointerDrag(PointerEvent e) => _at = e.Position;

    /// <summary>Where the shot will go on the canvas, and whether the finger is past the gun's reach; the
    /// finger's own point when there is no muzzle or camera to aim from.</summary>
    public (Vector2 Shot, bool PastLimit) Aim()
    {
        var camera = Engine.MainCamera;
        if (camera is null || Muzzle is null || Pivot is null)
        {
            return (_at, false);
        }
        var finger = camera.ScreenToWorld(_at);
        var reach = MathF.Max(NearestShot, Vector2.Distance(finger, Muzzle.Position));
        var shot = camera.WorldToScreen(Muzzle.Position + Muzzle.Right * reach);
        var offset = finger - Pivot.Position;
        var angle = MathF.Atan2(offset.Y, offset.X) * (180f / MathF.PI);
        return (shot, MathF.Abs(angle) > MaxAngle + 1f);
    }

    public override void Draw(DrawList list)
    {
        if (GetComponent<FingerRotation2D>() is not { IsActiveAndEnabled: true, IsRotating: true })
        {
            return;
        }
        var (shot, past) = Aim();
        if (past && Engine.MainCamera is { } camera && Pivot is not null)
        {
            Limit(list, camera.WorldToScreen(Pivot.Position));
        }
        var rim = Palette.UiRim;
        list.Ring(DrawSpace.Screen, shot, 22f, 3f, Palette.Outline.WithAlpha(0.5f));
        list.Ring(DrawSpace.Screen, shot, 22f, 2f, rim);
        foreach (var arm in Arms)
        {
            list.Line(DrawSpace.Screen, shot + arm * 12f, shot + arm * 32f, 2.5f, rim);
        }
        list.Circle(DrawSpace.Screen, shot, 3f, Palette.EmergencyRed);
    }

    // The two edges of the gun's reach from the shoulder, the one nearer the finger lit, and the finger.
    private void Limit(DrawList list, Vector2 shoulder)
    {
        var up = _at.Y < shoulder.Y;
        for (var side = -1; side <= 1; side += 2)
        {
            var radians = side * MaxAngle * (MathF.PI / 180f);
            // Canvas y runs down, so a raised aim is a negative y.
            var edge = new Vector2(MathF.Cos(radians), -MathF.Sin(radians));
            var lit = side > 0 == up;
            var color = lit ? Palette.HazardYellow.WithAlpha(0.9f) : Palette.UiRim.WithAlpha(0.3f);
            var end = shoulder + edge * LimitLength;
            list.Line(DrawSpace.Screen, shoulder + edge * 40f, end, lit ? 3f : 2f, color);
            // A stop across the lit edge's end: the gun goes no further.
            var across = new Vector2(-edge.Y, edge.X) * 14f;
            list.Line(DrawSpace.Screen, end - across, end + across, lit ? 4f : 2f, color);
        }
        list.Ring(DrawSpace.Screen, _at, 14f, 2f, Palette.UiRim.WithAlpha(0.35f));
    }
}
