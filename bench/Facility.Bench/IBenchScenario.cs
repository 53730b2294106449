using Facility.Engine.Hosting;

namespace Facility.Bench;

internal interface IBenchScenario
{
    string Name { get; }

    int Frames { get; }

    HeadlessHarness Build();
}
