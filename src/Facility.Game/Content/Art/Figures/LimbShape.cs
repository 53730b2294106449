using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Figures;

/// <summary>
/// One limb of a jointed figure, drawn in its own object's frame: the pivot is the joint at the origin and
/// the limb runs down local -y (arms, legs) or up local +y (torso, head). A dark outline under every limb
/// keeps the silhouette clear against the concrete; back limbs are darker so the two sides separate.
/// </summary>
public sealed class LimbShape : Component, IDrawable
{
    public LimbKind Kind { get; set; }
    public LimbSide Side { get; set; }
    public float Length { get; set; } = 0.3f;
    public float Radius { get; set; } = 0.06f;
    public FigureAppearance Appearance { get; set; } = FigureAppearance.Player;
    public int SortOrder { get; set; }

    /// <summary>Outline width in metres.</summary>
    public const float OutlineWidth = 0.022f;

    /// <summary>How far a held gun or torch reaches past the hand, metres, with room to spare.</summary>
    private const float HeldReach = 1.2f;

    public bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        var reach = Length + Radius * 2f + OutlineWidth + HeldReach;
        (min, max) = new Painter(null!, Transform).WorldBox(Vector2.Zero, new Vector2(reach));
        return true;
    }

    public void Draw(DrawList list)
    {
        var p = new Painter(list, Transform);
        switch (Kind)
        {
            case LimbKind.Head:
                HeadArt.Draw(p, Appearance, Radius, Length);
                break;
            case LimbKind.Torso:
                TorsoArt.Draw(p, Appearance, Length, Radius, FloorUnder());
                break;
            default:
                DrawSegment(p);
                break;
        }
    }

    private Figure? _figure;

    /// <summary>The floor the figure stands on, world y, while it stands upright; nothing below it otherwise.
    /// A coat's hem keeps above it when the figure kneels or cowers.</summary>
    private float FloorUnder()
    {
        if (_figure is null)
        {
            for (var t = Transform.Parent; t is not null && _figure is null; t = t.Parent)
            {
                _figure = t.Object.GetComponent<Figure>();
            }
        }
        if (_figure is not { } figure || MathF.Abs(figure.Transform.Angle) > 1f)
        {
            return float.NegativeInfinity;
        }
        return figure.Transform.Position.Y - figure.Appearance.Proportions.Height / 2f * MathF.Abs(figure.Transform.LossyScale.Y);
    }

    private void DrawSegment(Painter p)
    {
        var look = Appearance;
        var fill = Tint(Kind switch
        {
            LimbKind.UpperArm => look.Sleeve,
            LimbKind.LowerArm => look.Sleeve,
            _ => look.Trousers,
        });
        var end = new Vector2(0f, -Length);
        var held = Kind == LimbKind.LowerArm && Side == LimbSide.Front ? ItemInHand(look) : HeldItem.None;
        HeldItemArt.Draw(p, look, held, end, behindHand: true);
        Volume(p, Vector2.Zero, end, Radius, fill, look.Outline);
        if (Kind == LimbKind.LowerArm)
        {
            Ball(p, end, Radius * 1.12f, Tint(look.Hands), look.Outline);
            HeldItemArt.Draw(p, look, held, end, behindHand: false);
        }
        else if (Kind == LimbKind.LowerLeg)
        {
            Boot(p, end);
        }
        if (look.Torn && Kind is LimbKind.LowerArm or LimbKind.LowerLeg)
        {
            p.Line(new Vector2(-Radius * 0.6f, -Length * 0.3f), new Vector2(Radius * 0.5f, -Length * 0.45f), 0.014f, Tint(look.Accent));
        }
    }

    // A weapon shows while its muzzle does, so a level can keep the gun off the player until it is handed
    // out; the hand keeps the torch whose beam it aims meanwhile.
    private HeldItem ItemInHand(FigureAppearance look) =>
        look.Item is not (HeldItem.Pistol or HeldItem.Rifle) || Object.FindChild(Limbs.Muzzle) is { ActiveSelf: true }
            ? look.Item
            : HeldItem.Torch;

    private void Boot(Painter p, Vector2 ankle)
    {
        var toe = ankle + new Vector2(Radius * 1.5f, -Radius * 0.55f);
        var heel = ankle + new Vector2(-Radius * 0.4f, -Radius * 0.45f);
        var boot = Tint(Appearance.Boots);
        p.Capsule(heel, toe, Radius * 0.8f + OutlineWidth, Appearance.Outline);
        p.Capsule(heel, toe, Radius * 0.8f, boot);
        p.Line(heel + new Vector2(-Radius * 0.6f, -Radius * 0.7f), toe + new Vector2(Radius * 0.7f, -Radius * 0.7f), 0.02f, Palette.Shade(boot, 0.25f));
    }

    /// <summary>Back limbs sit in shadow.</summary>
    internal Color Tint(Color c) => Side == LimbSide.Back ? Palette.Shade(c, -0.28f) : c;

    /// <summary>An outlined capsule with a lit strip along its front edge.</summary>
    internal static void Volume(Painter p, Vector2 a, Vector2 b, float radius, Color fill, Color outline)
    {
        p.Capsule(a, b, radius + OutlineWidth, outline);
        p.Capsule(a, b, radius, fill);
        var lit = new Vector2(radius * 0.38f, 0f);
        p.Capsule(a + lit, b + lit, radius * 0.42f, Palette.Shade(fill, 0.16f));
    }

    internal static void Ball(Painter p, Vector2 centre, float radius, Color fill, Color outline)
    {
        p.Circle(centre, radius + OutlineWidth, outline);
        p.Circle(centre, radius, fill);
    }
}
