using System.Numerics;

namespace Facility.Engine.Audio;

/// <summary>
/// Where a sound made at a point sits for a listener watching a view: panned by its x against the view's
/// centre, full near the middle, fading to silence a margin past the screen's edge, and cut and muffled
/// when it comes from another floor (farther above or below than <see cref="FloorBand"/>).
/// </summary>
public readonly record struct SoundPlacement(float Pan, float Gain, bool Muffled = false)
{
    public static readonly SoundPlacement Centre = new(0f, 1f);

    /// <summary>How far the pan reaches, so a sound at the screen's edge is still heard in both ears.</summary>
    public const float PanWidth = 0.8f;

    /// <summary>Metres above or below the view's centre that still count as the same floor.</summary>
    public const float FloorBand = 3f;

    /// <summary>Another floor's sound comes through the slab at this gain (−10 dB).</summary>
    public const float OtherFloorGain = 0.32f;

    /// <summary>Within this part of the half-view a sound is at full gain.</summary>
    private const float NearFraction = 0.4f;

    /// <summary>Past the screen's edge, by this part of the half-view, a sound is silent.</summary>
    private const float MarginFraction = 0.35f;

    /// <param name="centre">The view's centre, metres.</param>
    /// <param name="halfExtents">Half the view's width and height, metres.</param>
    public static SoundPlacement Of(Vector2 point, Vector2 centre, Vector2 halfExtents)
    {
        var d = point - centre;
        var pan = halfExtents.X > 0f ? Math.Clamp(d.X / halfExtents.X, -1f, 1f) * PanWidth : 0f;
        var gain = Falloff(MathF.Abs(d.X), halfExtents.X) * Falloff(MathF.Abs(d.Y), halfExtents.Y);
        var otherFloor = MathF.Abs(d.Y) > FloorBand;
        return new SoundPlacement(pan, otherFloor ? gain * OtherFloorGain : gain, otherFloor);
    }

    /// <summary>1 near the centre, a quarter-cosine down to 0 a margin past the edge.</summary>
    private static float Falloff(float distance, float half)
    {
        var near = half * NearFraction;
        var far = half * (1f + MarginFraction);
        if (distance <= near)
        {
            return 1f;
        }
        if (distance >= far)
        {
            return 0f;
        }
        return MathF.Cos((distance - near) / (far - near) * MathF.PI / 2f);
    }
}
