using System.Globalization;
using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Menus;

namespace Facility.Game.SpeedRunVsAI;

/// <summary>
/// Replays the best run beside the live one on a translucent figure, by the live run's clock. It has no
/// collider and calls nothing, so the run plays the same with it or without it. Hidden when the option is
/// off or there is no best run kept.
/// </summary>
public sealed class GhostRunner : Behaviour
{
    [SceneReference]
    public TimerDisplay? timer;
    [SceneReference]
    public Transform? rig;
    [SceneReference]
    public Transform[]? limbs;

    private GhostPath? best;

    /// <summary>The best run being raced; null when there is no ghost.</summary>
    public GhostPath? Best => best;

    protected override void OnStart()
    {
        var wanted = PlayerOptions.Of(Engine).Ghost;
        var file = Engine.DataFile(GhostFile.FileName);
        var kept = wanted && file is not null ? GhostFile.Load(file, Engine.Log) : null;
        best = kept is null || Stale(kept) ? null : kept.Path;
        if (best is null || best.LimbCount != (limbs?.Length ?? 0) || best.Count == 0)
        {
            best = null;
            Object.SetActive(false);
            return;
        }
        Pose();
    }

    protected override void OnLateUpdate() => Pose();

    // Written before its best: a game stopped between the two leaves a ghost of a run the best does not hold.
    private bool Stale(KeptGhost kept)
    {
        var stored = PersonalBest.Read(Engine.Settings);
        if (kept.Time == stored)
        {
            return false;
        }
        Engine.Log.Info($"The speed-run ghost was kept for a time of {kept.Time.ToString(CultureInfo.InvariantCulture)} s, which is not the personal best; it is not raced until a new best replaces it.");
        return true;
    }

    private void Pose()
    {
        if (best is null || timer is null || rig is null || limbs is null)
        {
            return;
        }
        var (from, to, t) = best.At(timer.GetFinalTime());
        Transform.Position = Vector2.Lerp(best.Position(from), best.Position(to), t);
        var scale = rig.LocalScale;
        rig.LocalScale = scale with { X = MathF.Abs(scale.X) * (best.FacingLeft(from) ? -1f : 1f) };
        for (var i = 0; i < limbs.Length; i++)
        {
            var (a, b) = (best.Angle(from, i), best.Angle(to, i));
            limbs[i].LocalAngle = a + (b - a) * t;
        }
    }
}
