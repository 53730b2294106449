using Facility.Engine.Core;

namespace Facility.Game.Content.Art.Figures;

/// <summary>Turns a figure towards where it last moved, for creatures whose brains move them without ever
/// saying which way they look.</summary>
public sealed class FaceTravel : Behaviour
{
    // Below this a move is the animator's breathing or a rounding error, not a step.
    private const float Threshold = 0.0005f;
    private float _lastX;

    protected override void OnStart() => _lastX = Transform.Position.X;

    protected override void OnLateUpdate()
    {
        var x = Transform.Position.X;
        var moved = x - _lastX;
        if (MathF.Abs(moved) < Threshold)
        {
            return;
        }
        _lastX = x;
        if (GetComponent<Figure>() is { } figure && figure.FacingLeft != moved < 0f)
        {
            figure.FaceLeft(moved < 0f);
        }
    }
}
