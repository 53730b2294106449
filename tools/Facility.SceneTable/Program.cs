using Facility.SceneTable;

// Rewrites the scene README's table of which behaviour stands where from the scenes as they stand.
if (args.Length > 1 || args is ["--help" or "-h"])
{
    Console.Error.WriteLine($"Usage: Facility.SceneTable [README]   rewrite the table in README ({SceneTable.DefaultPath})");
    return 2;
}
var readme = args.Length == 1 ? args[0] : SceneTable.DefaultPath;
if (!File.Exists(readme))
{
    Console.Error.WriteLine($"{readme} does not exist: run this from the repository's root, or name the README");
    return 2;
}
try
{
    SceneTable.Rewrite(readme, SceneBehaviours.OfEveryScene());
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
{
    Console.Error.WriteLine($"the table was not rewritten: {e.Message}");
    return 1;
}
Console.WriteLine($"rewrote the table in {readme}");
return 0;
