using Facility.Engine.Core;

namespace Facility.Game.SpeedRunVsAI;

/// <summary>
/// Samples the runner every frame, after animation has posed it: position, facing and every limb's angle
/// against the run clock. Reading is all it does, so a recorded run plays exactly as an unrecorded one.
/// </summary>
public sealed class GhostRecorder : Behaviour
{
    // Three minutes at 60 frames a second, made room for as the run starts rather than grown into frame by frame.
    private const int ReservedFrames = 3 * 60 * 60;

    [SceneReference]
    public TimerDisplay? timer;

    /// <summary>The object whose x scale turns the figure to face left.</summary>
    [SceneReference]
    public Transform? rig;

    /// <summary>The figure's limbs in rig order; a ghost poses the same list.</summary>
    [SceneReference]
    public Transform[]? limbs;

    private GhostPath? path;
    private float[] angles = [];

    public GhostPath? Path => path;

    protected override void OnStart()
    {
        path = new GhostPath(limbs?.Length ?? 0, ReservedFrames);
        angles = new float[path.LimbCount];
    }

    protected override void OnLateUpdate()
    {
        if (timer is null || rig is null || limbs is null || path is null)
        {
            return;
        }
        for (var i = 0; i < limbs.Length; i++)
        {
            angles[i] = limbs[i].LocalAngle;
        }
        path.Add(timer.GetFinalTime(), Transform.Position, rig.LocalScale.X < 0f, angles);
    }

    /// <summary>Keeps the run recorded so far as the one the next runs race, for the best <paramref name="time"/>.</summary>
    public void KeepAsBest(float time)
    {
        if (path is not null && Engine.DataFile(GhostFile.FileName) is { } file)
        {
            GhostFile.Save(file, path, time, Engine.Log);
        }
    }
}
