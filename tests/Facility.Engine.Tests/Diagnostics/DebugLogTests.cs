/*
 * Checks the debug log's two outlets, the short memory in Lines and the LineWritten event, and how
 * the engine thins out a failure that repeats. The tests listen on the event, since it also gets
 * lines that memory has already let go.
 */
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Hosting;

namespace Facility.Engine.Tests.Diagnostics;

public class DebugLogTests
{
    [Fact]
    public void Memory_keeps_a_bounded_tail_while_the_sink_gets_every_line()
    {
        var log = new DebugLog(keptLines: 3);
        var sunk = new List<string>();
        log.LineWritten += l => sunk.Add(l.Text);

        for (var i = 0; i < 5; i++)
        {
            log.Info($"line {i}");
        }

        Assert.Equal(["line 2", "line 3", "line 4"], log.Lines.Select(l => l.Text));
        Assert.Equal(5, sunk.Count);
        Assert.False(log.Contains("line 1"));
    }

    [Fact]
    public void A_behaviour_failing_every_frame_is_traced_once_then_counted()
    {
        var h = new HeadlessHarness();
        new SceneObject(h.Engine, "bad").AddComponent<Throws>();
        h.Engine.FlushCreated();
        var written = new List<LogLine>();
        h.Engine.Log.LineWritten += written.Add;

        h.Step(1000);

        var failures = written.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        // A thousand frames fail a thousand times but leave five error lines: the first with its
        // trace, then one each at failures 2, 10, 100 and 1000.
        Assert.Equal(5, failures.Count);
        Assert.StartsWith("Throws on 'bad' failed: System.InvalidOperationException: boom", failures[0]);
        Assert.Contains(nameof(Throws.OnUpdate), failures[0]);
        Assert.Equal(
            new[] { 2, 10, 100, 1000 }.Select(n => $"Throws on 'bad' failed again: InvalidOperationException: boom ({n} times so far)"),
            failures.Skip(1));
    }

    private sealed class Throws : Behaviour
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
