using Facility.Engine.Core;

namespace Facility.Game.Menus;

/// <summary>Whether any assist was on in any frame of a run: a moment of help marks the whole run.</summary>
public sealed class AssistUse
{
    public bool Used { get; private set; }

    public void Note(GameEngine engine) => Used |= PlayerOptions.Of(engine).AnyAssist;

    public void Restart(GameEngine engine)
    {
        Used = false;
        Note(engine);
    }
}
