using Facility.Desktop.Input;

namespace Facility.Desktop.Host;

/// <summary>Endless frames of one fixed length and no input: a headless run that is not a replay.</summary>
public sealed class FixedStepFeed(float deltaSeconds = FixedStepFeed.Sixtieth) : IFrameFeed
{
    public const float Sixtieth = 1f / 60f;

    public bool NextStep(out float step)
    {
        step = deltaSeconds;
        return true;
    }

    public void FeedInput(IInputSink sink)
    {
    }
}
