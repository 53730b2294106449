using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Art.Effects;

/// <summary>
/// A short-lived picture that plays on the engine clock (scaled time, so a pause freezes it) from the
/// moment its object is enabled, and removes its object when done unless <see cref="Lifetime"/> is 0.
/// </summary>
public abstract class Effect : Behaviour, IDrawable, IDepthOrdered
{
    private float _born;

    public int SortOrder { get; set; } = SortOrders.Effects;

    /// <summary>Seconds the effect plays; 0 plays forever (arcs, pulses).</summary>
    public float Lifetime { get; set; }

    /// <summary>Seconds since the effect began.</summary>
    public float Age => Engine.Clock.Time - _born;

    /// <summary>0 at the start, 1 at the end of its lifetime; 0 for endless effects.</summary>
    public float Progress => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 0f;

    public void Draw(DrawList list) => Paint(new Painter(list, Transform));

    public void MoveBack(float depth) => SortOrder = SortOrders.DepthBehind(SortOrder, depth);

    protected abstract void Paint(Painter p);

    protected override void OnEnable() => _born = Engine.Clock.Time;

    protected override void OnUpdate()
    {
        if (Lifetime > 0f && Age >= Lifetime)
        {
            Object.Destroy();
        }
    }
}
