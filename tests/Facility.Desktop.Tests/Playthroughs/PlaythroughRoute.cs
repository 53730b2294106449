using Facility.Engine.Core;

namespace Facility.Desktop.Tests.Playthroughs;

/// <summary>
/// One scripted way through a scene, played as a player plays it: what it starts from, the moves, and
/// what the player should see at the end. Its recording is Recordings/NAME.rec.
/// </summary>
public abstract class PlaythroughRoute
{
    /// <summary>The recording's name, and the route's in test names.</summary>
    public abstract string Name { get; }

    /// <summary>The scene the run starts in, by name.</summary>
    public abstract string StartScene { get; }

    public virtual ulong Seed => 1;

    /// <summary>What the route plays with; the keys or the pad alone keep the mouse out of reach.</summary>
    public virtual Hands Hands => Hands.Any;

    /// <summary>The integer settings the run starts from (unlocked levels, say).</summary>
    public virtual IReadOnlyDictionary<string, int> StartSettings => new Dictionary<string, int>();

    /// <summary>The moves, reacting to what the driver shows; a step that does not come about throws.</summary>
    public abstract void Play(PlaythroughDriver driver);

    /// <summary>What is wrong with how the run ended, or null when it reached its goal.</summary>
    public abstract string? Unmet(GameEngine engine);

    public override string ToString() => Name;
}
