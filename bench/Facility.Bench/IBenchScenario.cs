using Facility.Engine.Hosting;

namespace Facility.Bench;

/// <summary>A scene stepped frame by frame. Each measurement builds it afresh, runs <see cref="Settle"/>
/// frames unmeasured (pools fill, lists reach their size), then measures <see cref="Frames"/> frames.</summary>
internal interface IBenchScenario
{
    string Name { get; }

    int Frames { get; }

    /// <summary>Frames run after the build and before the measured ones.</summary>
    int Settle => 120;

    /// <summary>Whether each frame is also drawn into the draw list.</summary>
    bool Renders => false;

    HeadlessHarness Build();

    /// <summary>The scripted input of frame <paramref name="frame"/> (counted from the build), given before it runs.</summary>
    void BeforeFrame(HeadlessHarness harness, int frame)
    {
    }

    /// <summary>One frame as the desktop host runs it: the input, the step and, when drawn, the draw list.</summary>
    void RunFrame(HeadlessHarness harness, int frame)
    {
        BeforeFrame(harness, frame);
        harness.Step();
        if (Renders)
        {
            harness.Render();
        }
    }

    /// <summary>A line that shows the scene did what it is meant to during the measured frames.</summary>
    string? Check(HeadlessHarness harness) => null;
}
