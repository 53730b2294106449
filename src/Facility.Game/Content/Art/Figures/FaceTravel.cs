using Facility.Engine.Core;

namespace Facility.Game.Content.Art.Figures;

/// <summary>Turns a figure towards where it is going, for creatures whose brains move them without ever
/// saying which way they look. It turns only once the figure has gone a little way back, so a creature
/// shuffling to and fro on one spot does not spin every frame.</summary>
public sealed class FaceTravel : Behaviour
{
    public const float TurnDistance = 0.25f;

    // The farthest point reached in the facing direction; turning needs a way back from it.
    private float _front;

    protected override void OnStart() => _front = Transform.Position.X;

    protected override void OnLateUpdate()
    {
        if (GetComponent<Figure>() is not { } figure)
        {
            return;
        }
        var x = Transform.Position.X;
        var ahead = figure.FacingLeft ? _front - x : x - _front;
        if (ahead > 0f)
        {
            _front = x;
        }
        else if (ahead < -TurnDistance)
        {
            figure.FaceLeft(!figure.FacingLeft);
            _front = x;
        }
    }
}
