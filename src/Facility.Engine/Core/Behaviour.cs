using System.Collections;
using Facility.Engine.Diagnostics;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Engine.UI;

namespace Facility.Engine.Core;

/// <summary>
/// The base of every game script.
///
/// Call order, once per behaviour unless said otherwise:
/// 1. <see cref="OnLoad"/> when its object is first active after being built (a scene's or a template's
///    whole build is done first), before any behaviour's start.
/// 2. <see cref="OnEnable"/> each time it becomes enabled on an active object.
/// 3. <see cref="OnStart"/> once, at the start of the first frame in which it is enabled and active.
/// 4. Per frame, while enabled and active: <see cref="OnFixedUpdate"/> per physics step, then
///    <see cref="OnUpdate"/>, then routines and delayed calls, then <see cref="OnLateUpdate"/>.
/// 5. <see cref="OnDisable"/> when disabled, deactivated or destroyed after an <see cref="OnEnable"/>.
/// 6. <see cref="OnDestroyed"/> at the end of the frame in which its object was destroyed.
/// Trigger and contact events reach it whenever its object is active, enabled or not; pointer events only
/// while it is enabled. <see cref="OnDrawGizmos"/> is called only while the debug overlay is on, when the
/// picture is described; it must not change play.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Loaded;
    internal bool Started;
    internal bool EnableNotified;
    internal bool StartQueued;
    internal HookMask Hooks;

    /// <summary>The latest of this behaviour's routines under way; the rest are linked from it.</summary>
    internal RoutineRecord? FirstRoutine;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (!IsDestroyed)
            {
                Engine.Lifecycle.EnabledChanged(this);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && Object.ActiveInHierarchy && !Object.IsDestroyed;

    /// <summary>Taken again from a pool, it is new: loaded, enabled and started afresh.</summary>
    internal override void Reuse(Component asBuilt)
    {
        _enabled = ((Behaviour)asBuilt)._enabled;
        Loaded = false;
        Started = false;
        EnableNotified = false;
        StartQueued = false;
    }

    protected internal virtual void OnLoad() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnContact(Contact contact) { }

    protected internal virtual void OnPointerDown(PointerEvent e) { }

    protected internal virtual void OnPointerDrag(PointerEvent e) { }

    protected internal virtual void OnPointerUp(PointerEvent e) { }

    protected internal virtual void OnPointerClick(PointerEvent e) { }

    /// <summary>Describes this behaviour's design aids (ranges, zones, boxes) into the debug overlay.</summary>
    protected internal virtual void OnDrawGizmos(Gizmos gizmos) { }

    internal bool DrawsGizmos => (Hooks & HookMask.Gizmos) != 0;

    /// <summary>Starts a timed routine; its first step runs before this returns.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine)
    {
        if (!Object.ActiveInHierarchy || IsDestroyed)
        {
            Engine.Log.Warning($"{GetType().Name} on '{Object.Name}' cannot start a routine while its object is inactive.");
            return default;
        }
        return Engine.Routines.Start(this, routine);
    }

    /// <summary>Starts the routine returned by this behaviour's parameterless operation of that name.</summary>
    public RoutineHandle StartRoutine(string operation)
    {
        var routine = Engine.Operations.Routine(GetType(), operation);
        if (routine is null)
        {
            Engine.Log.Error($"{GetType().Name} has no routine named '{operation}'.");
            return default;
        }
        return StartRoutine(routine(this));
    }

    public void StopRoutine(RoutineHandle handle) => Engine.Routines.Stop(handle);

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls this behaviour's parameterless operation of that name after the delay (scaled seconds).</summary>
    public void CallLater(string operation, float delaySeconds) => Engine.DelayedCalls.Request(this, operation, delaySeconds);

    public void CancelCallLater(string? operation = null) => Engine.DelayedCalls.Cancel(this, operation);

    public bool IsCallPending(string? operation = null) => Engine.DelayedCalls.IsPending(this, operation);
}
