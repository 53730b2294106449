using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Rendering;

namespace Facility.Game.Content.Art.Effects;

/// <summary>A frightened "?!" bobbing over someone's head while they stand; a body let go of has no
/// nerves left to show.</summary>
public sealed class NervesMark : Component, IDrawable
{
    private readonly TextRunCache _text = new();

    /// <summary>The body whose release ends the fright.</summary>
    public PhysicsBody? Body { get; set; }

    public int SortOrder { get; set; } = SortOrders.Effects;

    public void Draw(DrawList list)
    {
        if (Body is { Constraints: not BodyConstraints.FreezeAll })
        {
            return;
        }
        var bob = 0.04f * MathF.Sin(Engine.Clock.Time * 7f);
        list.Text(DrawSpace.WorldText, Transform.Position + new Vector2(0f, bob), _text.Get("?!", Palette.HazardYellow), 0.3f, TextAlign.Center);
    }
}
