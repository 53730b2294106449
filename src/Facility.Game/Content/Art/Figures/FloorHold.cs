using Facility.Engine.Animation;
using Facility.Engine.Core;

namespace Facility.Game.Content.Art.Figures;

/// <summary>
/// Keeps a creature where it went down while one of its animators plays it falling, lying or getting up:
/// its brain may go on walking it towards the player, but a body on the floor does not glide along it.
/// </summary>
public sealed class FloorHold : Behaviour
{
    private readonly List<(Animator Animator, string[] States)> _down = [];
    private float? _heldX;

    /// <summary>The creature is down while <paramref name="animator"/> is in one of <paramref name="states"/>.</summary>
    public void DownIn(Animator animator, params string[] states) => _down.Add((animator, states));

    protected override void OnLateUpdate()
    {
        if (!IsDown())
        {
            _heldX = null;
            return;
        }
        _heldX ??= Transform.Position.X;
        Transform.Position = Transform.Position with { X = _heldX.Value };
    }

    private bool IsDown()
    {
        foreach (var (animator, states) in _down)
        {
            if (Array.IndexOf(states, animator.CurrentState) >= 0)
            {
                return true;
            }
        }
        return false;
    }
}
