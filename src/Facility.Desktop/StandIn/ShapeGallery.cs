/*
 * Adds the same set of shapes to the draw list on each Draw call, the world ones in metres around
 * the origin and the screen ones in canvas pixels. It keeps no state: one rectangle's angle, taken
 * from the engine's clock, is all that changes between frames.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;

namespace Facility.Desktop.StandIn;

/// <summary>One of every shape, in the world and on the screen, with both triangle windings.</summary>
public sealed class ShapeGallery : Behaviour, IDrawable
{
    public int SortOrder => 0;

    public void Draw(DrawList list)
    {
        var w = DrawSpace.World;
        // Worked out from the clock, not added up per frame, so the turn does not depend on the
        // frame rate; 8 units of time make a full circle.
        var spin = Engine.Clock.Time * 45f;
        list.Rect(w, new Vector2(0f, -4f), new Vector2(16f, 1f), Color.FromHex(0x3a4150));
        list.Rect(w, new Vector2(-6f, 0f), new Vector2(1.5f, 0.8f), Color.FromHex(0xd04040), 30f);
        list.Rect(w, new Vector2(-6f, 2f), new Vector2(1.5f, 0.8f), Color.FromHex(0xd08040), spin);
        list.RoundedRect(w, new Vector2(-3.5f, 0f), new Vector2(1.6f, 1.2f), 0.5f, Color.FromHex(0x40a0d0));
        list.RectOutline(w, new Vector2(-1f, 0f), new Vector2(1.6f, 1.2f), 0.1f, Color.FromHex(0xe0e040));
        list.Circle(w, new Vector2(1.5f, 0f), 0.7f, Color.FromHex(0x40d080));
        list.Ring(w, new Vector2(4f, 0f), 0.7f, 0.15f, Color.FromHex(0xd040d0));
        list.Line(w, new Vector2(-7f, -2f), new Vector2(-3f, -1f), 0.08f, Color.White);
        // Alpha 160 is see-through, so an overlap between the band and its round ends would show.
        list.Capsule(w, new Vector2(-1f, -2f), new Vector2(2f, -1.2f), 0.3f, new Color(120, 200, 255, 160));
        list.Triangle(w, new Vector2(4f, -2.5f), new Vector2(5f, -2.5f), new Vector2(4.5f, -1.5f), Color.FromHex(0x60e0e0));
        list.Triangle(w, new Vector2(6f, -2.5f), new Vector2(6.5f, -1.5f), new Vector2(7f, -2.5f), Color.FromHex(0xe06060));
        list.Text(DrawSpace.WorldText, new Vector2(0f, 2.5f), [new TextRun("World text ", Color.White), new TextRun("in metres", Color.FromHex(0xffc040))], 0.5f, TextAlign.Center);
        var s = DrawSpace.Screen;
        list.Text(s, new Vector2(1256f, 40f), [new TextRun("Right aligned ◀ ▶ × č ž", Color.White)], 22f, TextAlign.Right);
        // In window terms this one is counter-clockwise and the next clockwise, so ShapePainter
        // swaps corners only for the second.
        list.Triangle(s, new Vector2(40f, 700f), new Vector2(80f, 700f), new Vector2(60f, 660f), Color.FromHex(0xffffff));
        list.Triangle(s, new Vector2(100f, 700f), new Vector2(120f, 660f), new Vector2(140f, 700f), Color.FromHex(0xa0a0a0));
    }
}
