using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Rendering;

namespace Facility.Game.Content.Art.Events;

/// <summary>
/// The power cut over the level: nothing until its animator reaches the out state, then the lights stutter
/// for a moment and the view sinks into near black, leaving only what is drawn above it (the flashlight).
/// </summary>
public sealed class Darkness : Behaviour, IDrawable
{
    public const string OutState = "Out";
    private const float FadeSeconds = 1.2f;
    private const float Depth = 0.9f;
    private static readonly Color Shade = Color.FromHex(0x020306);

    public int SortOrder => SortOrders.Darkness;

    public void Draw(DrawList list)
    {
        if (GetComponent<Animator>() is not { CurrentState: OutState } anim || Engine.MainCamera is not { } camera)
        {
            return;
        }
        var t = anim.StateTime;
        // Two dying flickers, then the slow sink.
        var flicker = t < 0.5f && MathF.Sin(t * 40f) > 0.3f ? 0.35f : 1f;
        var amount = Depth * MathF.Min(1f, t / FadeSeconds) * flicker;
        var view = camera.HalfExtents * 2f + new Vector2(4f);
        list.Rect(DrawSpace.World, camera.ViewCentre, view, Shade.WithAlpha(amount));
    }

    /// <summary>The outage's states: lit until the trigger, then out for good.</summary>
    public static AnimatorController Controller(string trigger) => new AnimatorController()
        .WithState("Lit")
        .WithState(OutState)
        .WithDefaultState("Lit")
        .WithTransition("Lit", OutState, t => t.WhenTrigger(trigger));
}
