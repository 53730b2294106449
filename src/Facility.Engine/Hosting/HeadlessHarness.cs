using Facility.Engine.Core;
using Facility.Engine.Rendering;

namespace Facility.Engine.Hosting;

/// <summary>
/// Drives an engine without a window at a fixed frame time, the way tests and headless runs need it.
/// </summary>
public sealed partial class HeadlessHarness
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public HeadlessHarness(GameEngine? engine = null, float frameSeconds = DefaultFrameSeconds)
    {
        Engine = engine ?? new GameEngine();
        FrameSeconds = frameSeconds;
    }

    public GameEngine Engine { get; }

    public float FrameSeconds { get; }

    /// <summary>What <see cref="Render"/> fills: the whole picture, unless replaced by one that culls.</summary>
    public DrawList Picture { get; set; } = new();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Frame(FrameSeconds);
        }
    }

    /// <summary>Runs whole frames until at least this much real time has passed.</summary>
    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    public DrawList Render()
    {
        Engine.Render(Picture);
        return Picture;
    }
}
