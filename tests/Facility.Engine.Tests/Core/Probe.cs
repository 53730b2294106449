/*
 * Turns the hooks of a behaviour into text, one "label.hook" line per call, so a test can assert
 * order by comparing strings. Probes given the same list write one merged trace, and the label is
 * read at each call, so renaming a probe affects only the lines that follow.
 */
using Facility.Engine.Core;
using Facility.Engine.Physics;

namespace Facility.Engine.Tests.Core;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "p";

    protected internal override void OnLoad() => Journal.Add($"{Label}.load");

    protected internal override void OnEnable() => Journal.Add($"{Label}.enable");

    protected internal override void OnStart() => Journal.Add($"{Label}.start");

    protected internal override void OnUpdate() => Journal.Add($"{Label}.update");

    protected internal override void OnLateUpdate() => Journal.Add($"{Label}.late");

    protected internal override void OnDisable() => Journal.Add($"{Label}.disable");

    protected internal override void OnDestroyed() => Journal.Add($"{Label}.destroyed");

    protected internal override void OnTriggerEnter(Collider other) => Journal.Add($"{Label}.trigger");
}
