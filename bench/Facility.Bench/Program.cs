using Facility.Bench;
using Facility.Bench.Harness;

// Figures, not pass/fail. With no arguments every case runs, each in its own process, and the table
// bench/README.md keeps is printed; --only TEXT runs the cases whose name holds TEXT; --list names them.
var cases = Scenarios.All();
if (args is [ChildRun.Argument, var name])
{
    var found = cases.FirstOrDefault(c => c.Name == name);
    if (found is null)
    {
        Console.Error.WriteLine($"No case named '{name}'.");
        return 2;
    }
    foreach (var row in found.Run())
    {
        Console.WriteLine(row.ToLine());
    }
    return 0;
}
if (args is ["--list"])
{
    cases.ForEach(c => Console.WriteLine(c.Name));
    return 0;
}
var only = args is ["--only", var text] ? text : null;
if (args.Length > 0 && only is null)
{
    Console.Error.WriteLine("Usage: Facility.Bench [--only TEXT | --list]");
    return 2;
}
var rows = new List<BenchResult>();
Console.WriteLine(Report.Header);
foreach (var benchCase in cases.Where(c => only is null || c.Name.Contains(only, StringComparison.OrdinalIgnoreCase)))
{
    foreach (var row in ChildRun.Run(benchCase, Console.Error))
    {
        rows.Add(row);
        Console.WriteLine(Report.Row(row));
    }
}
foreach (var line in Derived.Lines(rows))
{
    Console.WriteLine(line);
}
return 0;
