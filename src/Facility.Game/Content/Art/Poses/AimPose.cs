using Facility.Engine.Core;
using Facility.Game.Content.Art.Figures;

namespace Facility.Game.Content.Art.Poses;

/// <summary>
/// Lays the aim over whatever pose the animator wrote: both upper arms turn by the arm pivot's angle
/// (the shoulders share one point, so the support hand stays on the grip and the muzzle on the forearm
/// follows), the head by the head pivot's. The pivots are what the touch aim turns; the animator never
/// writes them, so the aim keeps easing from where it stands. It must be added after the figure's
/// animator: every-frame calls run in the order behaviours were added, and whatever reads the muzzle in
/// its own every-frame call afterwards (the laser dot) then sees the aimed pose, not the bare one.
/// </summary>
public sealed class AimPose : Behaviour
{
    private readonly Offset[] _offsets = new Offset[3];

    public Transform? ArmPivot { get; set; }

    public Transform? HeadPivot { get; set; }

    protected override void OnStart()
    {
        var figure = GetComponent<Figure>()!;
        _offsets[0] = new Offset(figure.Limb(Limbs.UpperArmFront)!.Transform);
        _offsets[1] = new Offset(figure.Limb(Limbs.UpperArmBack)!.Transform);
        _offsets[2] = new Offset(figure.Limb(Limbs.Head)!.Transform);
    }

    protected override void OnUpdate()
    {
        // Angles within the figure, so a figure turned to face left aims as one facing right does.
        var arm = ArmPivot?.LocalAngle ?? 0f;
        _offsets[0].Apply(arm);
        _offsets[1].Apply(arm);
        _offsets[2].Apply(HeadPivot?.LocalAngle ?? 0f);
    }

    /// <summary>One limb's animated angle plus the aim. While the animator stands still (a pause) the
    /// limb still holds what was written last, and the offset is laid over the same base again instead
    /// of piling up.</summary>
    private sealed class Offset(Transform limb)
    {
        private float _base = limb.LocalAngle;
        private float _written = float.NaN;

        public void Apply(float degrees)
        {
            if (limb.LocalAngle != _written)
            {
                _base = limb.LocalAngle;
            }
            limb.LocalAngle = _base + degrees;
            _written = limb.LocalAngle;
        }
    }
}
