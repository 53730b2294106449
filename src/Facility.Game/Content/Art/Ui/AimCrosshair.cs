using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.GameScene.Scripts;

namespace Facility.Game.Content.Art.Ui;

/// <summary>
/// On the aim area: a crosshair at the point the finger (or the mouse, or the stick) aims at, shown
/// while the area's touch aim is turning something. With the aim switched off (in cover) it stays hidden.
/// </summary>
public sealed class AimCrosshair : UiGraphic
{
    private static readonly Vector2[] Arms = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    private Vector2 _at;

    protected override void OnPointerDown(PointerEvent e) => _at = e.Position;

    protected override void OnPointerDrag(PointerEvent e) => _at = e.Position;

    public override void Draw(DrawList list)
    {
        if (GetComponent<FingerRotation2D>() is not { IsActiveAndEnabled: true, IsRotating: true })
        {
            return;
        }
        var rim = Palette.UiRim;
        list.Ring(DrawSpace.Screen, _at, 22f, 3f, Palette.Outline.WithAlpha(0.5f));
        list.Ring(DrawSpace.Screen, _at, 22f, 2f, rim);
        foreach (var arm in Arms)
        {
            list.Line(DrawSpace.Screen, _at + arm * 12f, _at + arm * 32f, 2.5f, rim);
        }
        list.Circle(DrawSpace.Screen, _at, 3f, Palette.EmergencyRed);
    }
}
