using Facility.Engine.Core;

namespace Facility.Game.Content.Art.Effects;

/// <summary>Keeps <see cref="Shown"/> up while <see cref="While"/> is on (or, with <see cref="WhenOff"/>,
/// while it is off): a guard's torch goes out as he falls, so a body on the floor does not light the floor
/// from inside, and his rifle takes a body of its own then, so it lies on the floor rather than through it.</summary>
public sealed class ShownWhile : Behaviour
{
    public Behaviour? While { get; set; }

    public SceneObject? Shown { get; set; }

    public bool WhenOff { get; set; }

    protected override void OnUpdate()
    {
        var on = While is not { Enabled: false } != WhenOff;
        if (Shown is not null && Shown.ActiveSelf != on)
        {
            Shown.SetActive(on);
        }
    }
}
