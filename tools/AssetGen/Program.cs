using AssetGen;

// Writes the game's generated sounds and pictures into the content folder, then the content
// folder's resource list (ServerAssets.Info).
//   dotnet run --project tools/AssetGen [-- --content <folder>] [--out <folder>] [--list-only]
// The configuration is read from <content>/ConfigFile; the output goes to --out (default: the
// content folder itself). Rerun it after the content changes (--list-only after a change that is
// not generated), and commit what it writes.
string? content = null, output = null;
var listOnly = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--content" when i + 1 < args.Length:
            content = args[++i];
            break;
        case "--out" when i + 1 < args.Length:
            output = args[++i];
            break;
        case "--list-only":
            listOnly = true;
            break;
        default:
            Console.Error.WriteLine("usage: AssetGen [--content <folder>] [--out <folder>] [--list-only]");
            return 2;
    }
}

content ??= Path.Combine(Platform.Hosting.RepositoryPaths.FindRoot() ?? Directory.GetCurrentDirectory(), "content");
output ??= content;
if (!listOnly)
{
    var written = AssetGenerator.Run(content, output, Console.Out);
    Console.WriteLine($"wrote {written.Count} assets to {Path.GetFullPath(output)}");
}
File.WriteAllText(Path.Combine(output, Platform.Resources.ResourceList.FileName), Platform.Resources.ResourceList.Build(output));
Console.WriteLine($"wrote the resource list of {Path.GetFullPath(output)}");
return 0;
