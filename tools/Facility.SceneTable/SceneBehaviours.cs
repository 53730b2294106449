using System.Reflection;
using Facility.Engine.Core;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;

namespace Facility.SceneTable;

/// <summary>
/// Which behaviour classes each scene holds: on its objects, active or not, and on the objects of every
/// template they can spawn (a bullet, a flashbang, a splash of blood), followed template to template.
/// </summary>
public static class SceneBehaviours
{
    private const BindingFlags AnyField = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Every scene of the build list by name, with whether it is in the build order, and its classes.</summary>
    public static IReadOnlyDictionary<string, (bool InBuildOrder, HashSet<Type> Classes)> OfEveryScene()
    {
        var content = new GameContent();
        var scenes = new Dictionary<string, (bool, HashSet<Type>)>();
        foreach (var entry in BuildList.Create(content).All)
        {
            var engine = new GameEngine();
            engine.Scenes.Use(BuildList.Create(content));
            if (!engine.Scenes.LoadNow(entry.Name))
            {
                throw new InvalidOperationException($"the scene {entry.Name} did not load");
            }
            scenes[entry.Name] = (!entry.IsExtra, Collect(engine));
        }
        return scenes;
    }

    /// <summary>The concrete behaviour classes of the game.</summary>
    public static IEnumerable<Type> OfTheGame() =>
        typeof(BuildList).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(Behaviour)) && !t.IsAbstract);

    private static HashSet<Type> Collect(GameEngine engine)
    {
        var classes = new HashSet<Type>();
        var seen = new HashSet<Template>();
        var pending = new Queue<SceneObject>(engine.Objects);
        var scratch = new GameEngine();
        while (pending.TryDequeue(out var obj))
        {
            foreach (var component in obj.Components)
            {
                if (component is Behaviour)
                {
                    classes.Add(component.GetType());
                }
                foreach (var template in TemplatesOf(component).Where(seen.Add))
                {
                    var copy = template.Spawn(scratch, System.Numerics.Vector2.Zero);
                    foreach (var part in copy.GetComponentsInChildren<Component>(includeInactive: true).Select(c => c.Object).Distinct())
                    {
                        pending.Enqueue(part);
                    }
                }
            }
        }
        return classes;
    }

    private static IEnumerable<Template> TemplatesOf(Component component)
    {
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(AnyField | BindingFlags.DeclaredOnly))
            {
                switch (field.GetValue(component))
                {
                    case Template one:
                        yield return one;
                        break;
                    case IEnumerable<Template> many:
                        foreach (var template in many)
                        {
                            yield return template;
                        }
                        break;
                }
            }
        }
    }
}
