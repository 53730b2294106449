using System.Numerics;
using Facility.Engine.Physics;
using Facility.Engine.Timing;

namespace Facility.Engine.Core;

/// <summary>
/// What an engine carries from one scene into the next (its clock, where its random sequence stands,
/// the physics time banked towards the next step, gravity, the layers that ignore each other and the marks a
/// scene left for its own next load), taken as a scene starts building. Given to a fresh
/// engine before it builds the same scene, it makes that engine play the scene as the first one did.
/// </summary>
public sealed record EngineStart(ClockState Clock, ulong RandomState, float PhysicsBanked, Vector2 Gravity, uint[] IgnoredLayers)
{
    /// <summary>The scene loader's marks the scene builds with (a checkpoint reached on an earlier attempt).</summary>
    public IReadOnlyList<string> Marks { get; init; } = [];

    /// <summary>The keys held down as the scene began (a walk held through a retry walks on in it).</summary>
    public IReadOnlyList<string> KeysDown { get; init; } = [];

    public static EngineStart Capture(GameEngine engine)
    {
        var rows = new uint[PhysicsWorld.LayerCount];
        for (var a = 0; a < PhysicsWorld.LayerCount; a++)
        {
            for (var b = 0; b < PhysicsWorld.LayerCount; b++)
            {
                if (engine.Physics.GetIgnoreLayerCollision(a, b))
                {
                    rows[a] |= 1u << b;
                }
            }
        }
        return new EngineStart(engine.Clock.State, engine.Random.State, engine.Physics.BankedTime, engine.Physics.Gravity, rows)
        {
            Marks = [.. engine.Scenes.Marks.Order(StringComparer.Ordinal)],
            KeysDown = [.. engine.Ui.KeysDown.Order(StringComparer.Ordinal)],
        };
    }

    /// <summary>Puts <paramref name="engine"/> where this was taken; false (and a log line) when the clock refuses it.</summary>
    public bool ApplyTo(GameEngine engine)
    {
        if (IgnoredLayers.Length != PhysicsWorld.LayerCount || !float.IsFinite(PhysicsBanked) || PhysicsBanked < 0f || !float.IsFinite(Gravity.X) || !float.IsFinite(Gravity.Y) || !engine.Clock.Restore(Clock))
        {
            return false;
        }
        engine.Random.Reseed(RandomState);
        engine.Physics.BankedTime = PhysicsBanked;
        engine.Physics.Gravity = Gravity;
        engine.Scenes.Marks.Clear();
        engine.Scenes.Marks.UnionWith(Marks);
        engine.Ui.RestoreKeysDown(KeysDown);
        for (var a = 0; a < PhysicsWorld.LayerCount; a++)
        {
            for (var b = a; b < PhysicsWorld.LayerCount; b++)
            {
                engine.Physics.IgnoreLayerCollision(a, b, (IgnoredLayers[a] & (1u << b)) != 0);
            }
        }
        return true;
    }
}
