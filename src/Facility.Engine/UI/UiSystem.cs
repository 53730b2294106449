using Facility.Engine.Core;

namespace Facility.Engine.UI;

// Placeholder: replaced by the UI work.
public sealed class UiSystem
{
    public UiSystem(GameEngine engine) { _ = engine; }

    internal void DispatchInput() { }
}
