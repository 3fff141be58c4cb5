using Grimwick.Packs;

// Builds each pack source folder given into OUTPUT: NAME-VERSION.gwpack and its manifest NAME.json.
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: Grimwick.PackTool SOURCE... OUTPUT");
    return 2;
}
try
{
    foreach (var source in args[..^1])
    {
        var manifest = PackBuilder.Build(source, args[^1]);
        Console.WriteLine($"{manifest.file}: {manifest.size} bytes, {manifest.files.Count} files, sha256 {manifest.sha256}");
    }
    return 0;
}
catch (Exception ex) when (ex is PackException or IOException)
{
    Console.Error.WriteLine($"pack build failed: {ex.Message}");
    return 1;
}
