using Facility.Desktop.Input;

namespace Facility.Desktop.Host;

/// <summary>Where a frame's time step and input come from: the player, a recording, or a fixed clock.</summary>
public interface IFrameFeed
{
    /// <summary>The next frame's real time step, or false when there are no more frames.</summary>
    bool NextStep(out float deltaSeconds);

    /// <summary>Hands this frame's input over, in the order it happened.</summary>
    void FeedInput(IInputSink sink);

    /// <summary>The window's input went to something else for a while (the replay view): what is still held
    /// as it comes back (the key that closed that view) presses nothing until let go.</summary>
    void InputWasElsewhere()
    {
    }
}
