using System.Numerics;
using Facility.Engine.Core;

namespace Facility.Game.Content.Art.Effects;

/// <summary>Whites out the screen when its object is shown where the camera sees it: the flashbang blinds
/// whoever looks at it, the player included, and nobody in the next room.</summary>
public sealed class WhiteoutOnSight : Behaviour
{
    /// <summary>How far outside the picture (m) a flash still floods the view.</summary>
    public float Margin { get; set; } = 1.5f;

    protected override void OnEnable()
    {
        if (Engine.MainCamera is not { } camera)
        {
            return;
        }
        var offset = Vector2.Abs(Transform.Position - camera.ViewCentre);
        var reach = camera.HalfExtents + new Vector2(Margin);
        if (offset.X <= reach.X && offset.Y <= reach.Y)
        {
            new SceneObject(Engine, "Whiteout").AddComponent<FlashbangWhiteout>();
            Engine.FlushCreated();
        }
    }
}
