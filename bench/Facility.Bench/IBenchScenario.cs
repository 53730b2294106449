using Facility.Engine.Hosting;

namespace Facility.Bench;

internal interface IBenchScenario
{
    string Name { get; }

    int Frames { get; }

    /// <summary>Whether each frame is also drawn into the draw list.</summary>
    bool Renders => false;

    HeadlessHarness Build();

    /// <summary>One frame: by default a sixtieth of a second with no input.</summary>
    void Step(HeadlessHarness harness) => harness.Step();
}
