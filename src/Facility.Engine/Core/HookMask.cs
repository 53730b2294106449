/*
 * Finds by reflection which per-frame methods a behaviour type overrides and caches the answer per
 * type. Lifecycle.ComponentAdded reads the bits to choose which call lists a behaviour joins.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Facility.Engine.Diagnostics;

namespace Facility.Engine.Core;

/// <summary>Which per-frame hooks a behaviour type overrides; only those get called.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    /// <summary>
    /// Each hook has its own bit so they combine: FixedUpdate with LateUpdate gives 1 | 4 = 5.
    /// </summary>
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    Gizmos = 8,
}

internal static class HookDetection
{
    // Type metadata only: the same for every engine, so sharing it between engines is safe.
    private static readonly ConcurrentDictionary<Type, HookMask> Cache = new();

    public static HookMask For(Type type) => Cache.GetOrAdd(type, Detect);

    private static HookMask Detect(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, nameof(Behaviour.OnFixedUpdate)))
        {
            mask |= HookMask.FixedUpdate;
        }
        if (Overrides(type, nameof(Behaviour.OnUpdate)))
        {
            mask |= HookMask.Update;
        }
        if (Overrides(type, nameof(Behaviour.OnLateUpdate)))
        {
            mask |= HookMask.LateUpdate;
        }
        // The lookup matches parameter types exactly, so without typeof(Gizmos) this hook would
        // not be found.
        if (Overrides(type, nameof(Behaviour.OnDrawGizmos), typeof(Gizmos)))
        {
            mask |= HookMask.Gizmos;
        }
        return mask;
    }

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        // DeclaringType is the most derived class declaring the method, so an override inherited
        // from an intermediate base counts too.
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
