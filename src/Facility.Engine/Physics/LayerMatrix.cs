using nkast.Aether.Physics2D.Dynamics;

namespace Facility.Engine.Physics;

/// <summary>
/// Which of the 32 layers ignore each other. Kept symmetric, so each row doubles as the Aether collision
/// mask of a fixture on that layer: a layer's category bit is 1 &lt;&lt; layer.
/// </summary>
internal sealed class LayerMatrix
{
    private readonly uint[] _ignored = new uint[PhysicsWorld.LayerCount];

    public static bool IsValid(int layer) => layer is >= 0 and < PhysicsWorld.LayerCount;

    public bool Set(int a, int b, bool ignore)
    {
        var before = _ignored[a];
        if (ignore)
        {
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
        return before != _ignored[a];
    }

    public bool Ignores(int a, int b) => (_ignored[a] & (1u << b)) != 0;

    public static Category CategoryOf(int layer) => (Category)(int)(1u << layer);

    public Category MaskOf(int layer) => (Category)(int)~_ignored[layer];
}
