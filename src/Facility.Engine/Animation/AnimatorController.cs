namespace Facility.Engine.Animation;

/// <summary>
/// States and the transitions between them, shared by every animator that uses it. Built fluently:
/// <code>
/// new AnimatorController()
///     .WithState("idle", idle)
///     .WithState("walk", walk)
///     .WithTransition("idle", "walk", t => t.WhenBool("isWalking"))
///     .WithTransition("walk", "idle", t => t.WhenBool("isWalking", false))
///     .WithAnyStateTransition("injured", t => t.WhenTrigger("hit"));
/// </code>
/// The first state added is the default unless <see cref="WithDefaultState"/> says otherwise.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _anyState = [];
    private HashSet<string>? _readParameters;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions checked from every state, before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    public AnimatorState? DefaultState { get; private set; }

    /// <summary>A loop, not a predicate: animators look their next state up at every transition.</summary>
    public AnimatorState? FindState(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }
        return null;
    }

    /// <summary>Whether any transition's condition looks at the parameter of that name.</summary>
    public bool Reads(string parameter) => ReadParameters().Contains(parameter);

    /// <summary>Collected when an animator takes the controller (while the scene builds), not at the first
    /// parameter set in play, where the collecting was about a kilobyte of garbage per controller.</summary>
    internal HashSet<string> ReadParameters() => _readParameters ??= CollectReadParameters();

    public AnimatorController WithState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"The controller already has a state '{name}'.", nameof(name));
        }
        var state = new AnimatorState(name, clip, speed);
        _states.Add(state);
        DefaultState ??= state;
        return this;
    }

    public AnimatorController WithDefaultState(string name)
    {
        DefaultState = Require(name);
        return this;
    }

    public AnimatorController WithTransition(string from, string to, Action<AnimatorTransition>? configure = null)
    {
        var source = Require(from);
        Require(to);
        var transition = new AnimatorTransition(from, to);
        configure?.Invoke(transition);
        source.AddTransition(transition);
        _readParameters = null;
        return this;
    }

    /// <summary>A transition taken from whichever state is playing, except the target itself.</summary>
    public AnimatorController WithAnyStateTransition(string to, Action<AnimatorTransition>? configure = null)
    {
        Require(to);
        var transition = new AnimatorTransition(null, to);
        configure?.Invoke(transition);
        _anyState.Add(transition);
        _readParameters = null;
        return this;
    }

    private HashSet<string> CollectReadParameters()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var transition in _anyState.Concat(_states.SelectMany(s => s.Transitions)))
        {
            foreach (var condition in transition.Conditions)
            {
                names.Add(condition.Parameter);
            }
        }
        return names;
    }

    // Controllers are written in code; naming a state that is not there is a mistake to fix, not to run with.
    private AnimatorState Require(string name) =>
        FindState(name) ?? throw new ArgumentException($"The controller has no state '{name}'; add states before their transitions.", nameof(name));
}
