using Facility.Engine.Core;

namespace Facility.Engine.Animation;

/// <summary>
/// Plays a controller's states from named parameters and poses the transforms below its object. It
/// advances by the scaled frame time, so a pause freezes the pose; a disabled animator keeps its
/// parameters but neither advances nor poses.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly AnimatorParameters _parameters = new();
    private readonly HashSet<string> _unreadWarned = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private PoseWriter? _writer;
    private float _blendSeconds;
    private float _blendElapsed;

    /// <summary>Raised with the old and the new state's names when a transition is taken or a state played.</summary>
    public event Action<string, string>? StateChanged;

    /// <summary>Setting it starts again from the controller's default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            // A figure's limbs are built before its controller is given: bound now, they cost its switch-on nothing.
            if (value is not null && Object is not null)
            {
                Prepare(value);
            }
            _state = value?.DefaultState;
            StateTime = 0f;
        }
    }

    /// <summary>"" without a controller.</summary>
    public string CurrentState => _state?.Name ?? "";

    /// <summary>Seconds spent in the current state, scaled by its speed.</summary>
    public float StateTime { get; private set; }

    /// <summary>Multiplies the time every state advances by.</summary>
    public float Speed { get; set; } = 1f;

    public bool GetBool(string name) => IsName(name) && _parameters.GetBool(name);

    public void SetBool(string name, bool value)
    {
        if (IsSettable(name))
        {
            _parameters.SetBool(name, value);
        }
    }

    public float GetFloat(string name) => IsName(name) ? _parameters.GetFloat(name) : 0f;

    public void SetFloat(string name, float value)
    {
        if (IsSettable(name))
        {
            _parameters.SetFloat(name, value);
        }
    }

    public bool IsTriggerSet(string name) => IsName(name) && _parameters.IsTriggerSet(name);

    public void SetTrigger(string name)
    {
        if (IsSettable(name))
        {
            _parameters.SetTrigger(name);
        }
    }

    public void ResetTrigger(string name)
    {
        if (IsSettable(name))
        {
            _parameters.ResetTrigger(name);
        }
    }

    /// <summary>Jumps to a state from its start, whatever the transitions say, fading in over the blend time.</summary>
    public void Play(string stateName, float blendSeconds = 0f)
    {
        if (_controller?.FindState(stateName) is not { } state)
        {
            Engine.Log.Warning($"Animator on '{Object.Name}' has no state '{stateName}' to play.");
            return;
        }
        Enter(state, blendSeconds);
    }

    // Again with the figure built whole, before play: limbs added after the controller are bound too.
    protected internal override void OnLoad()
    {
        if (_controller is { } controller)
        {
            Prepare(controller);
        }
    }

    private void Prepare(AnimatorController controller)
    {
        _parameters.Reserve(controller.ReadParameters().Count);
        Writer.Prepare(controller);
    }

    protected internal override void OnUpdate() => Advance(Engine.Clock.DeltaTime);

    /// <summary>One step: time, at most one transition, then the pose.</summary>
    internal void Advance(float deltaSeconds)
    {
        if (_state is null || deltaSeconds <= 0f)
        {
            return;
        }
        StateTime += deltaSeconds * Speed * _state.Speed;
        _blendElapsed += deltaSeconds;
        if (FindTransition() is { } transition)
        {
            _parameters.Consume(transition);
            Enter(_controller!.FindState(transition.To)!, transition.BlendSeconds);
        }
        if (_state.Clip is { } clip)
        {
            var weight = _blendSeconds > 0f ? MathF.Min(1f, _blendElapsed / _blendSeconds) : 1f;
            Writer.Apply(clip, StateTime, weight);
        }
    }

    private bool IsName(string? name)
    {
        if (name is not null)
        {
            return true;
        }
        Engine.Log.Error($"Animator on '{Object.Name}' was given a parameter without a name.");
        return false;
    }

    /// <summary>A name no transition reads is almost always a misspelling; it is warned about once and
    /// still stored, so a controller swapped in later sees it.</summary>
    private bool IsSettable(string? name)
    {
        if (!IsName(name))
        {
            return false;
        }
        if (_controller is { } controller && !controller.Reads(name!) && _unreadWarned.Add(name!))
        {
            Engine.Log.Warning($"Animator on '{Object.Name}': its controller reads no parameter '{name}'.");
        }
        return true;
    }

    private PoseWriter Writer => _writer ??= new PoseWriter(Object);

    private AnimatorTransition? FindTransition()
    {
        // Indexed loops: a foreach over the read-only lists would box an enumerator every frame.
        var fromAny = _controller!.AnyStateTransitions;
        for (var i = 0; i < fromAny.Count; i++)
        {
            if (fromAny[i].To != _state!.Name && CanTake(fromAny[i]))
            {
                return fromAny[i];
            }
        }
        var own = _state!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (CanTake(own[i]))
            {
                return own[i];
            }
        }
        return null;
    }

    private bool CanTake(AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exit)
        {
            var length = _state!.Clip is { Length: > 0f } clip ? clip.Length : 1f;
            if (StateTime < exit * length)
            {
                return false;
            }
        }
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!_parameters.Holds(conditions[i]))
            {
                return false;
            }
        }
        return true;
    }

    private void Enter(AnimatorState state, float blendSeconds = 0f)
    {
        var previous = CurrentState;
        _state = state;
        StateTime = 0f;
        _blendSeconds = blendSeconds;
        _blendElapsed = 0f;
        if (blendSeconds > 0f && state.Clip is { } clip)
        {
            Writer.CaptureBlendStart(clip);
        }
        StateChanged?.Invoke(previous, state.Name);
    }
}
