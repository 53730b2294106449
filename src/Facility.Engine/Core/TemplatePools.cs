namespace Facility.Engine.Core;

/// <summary>One engine's copies of pooled templates that wait for their next spawn.</summary>
internal sealed class TemplatePools(Lifecycle lifecycle)
{
    private readonly Dictionary<Template, Stack<PooledCopy>> _waiting = [];

    public SceneObject? Take(Template template)
    {
        if (!_waiting.TryGetValue(template, out var copies) || !copies.TryPop(out var copy))
        {
            return null;
        }
        copy.Revive(lifecycle);
        return copy.Root;
    }

    public void Keep(PooledCopy copy)
    {
        if (!_waiting.TryGetValue(copy.Template, out var copies))
        {
            copies = new Stack<PooledCopy>();
            _waiting[copy.Template] = copies;
        }
        copies.Push(copy);
    }

    /// <summary>A scene change: the copies kept for the scene that went go with it.</summary>
    public void Clear()
    {
        foreach (var copies in _waiting.Values)
        {
            foreach (var copy in copies)
            {
                copy.Discard();
            }
            copies.Clear();
        }
    }
}
