using AssetGen;

// Writes the game's generated sounds and pictures into the content folder.
//   dotnet run --project tools/AssetGen [-- --content <folder>] [--out <folder>]
// The configuration is read from <content>/ConfigFile; the output goes to --out (default: the
// content folder itself). Rerun it after the configuration changes, and commit what it writes.
string? content = null, output = null;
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
        default:
            Console.Error.WriteLine("usage: AssetGen [--content <folder>] [--out <folder>]");
            return 2;
    }
}

content ??= Path.Combine(FindRepositoryRoot(), "content");
output ??= content;
var written = AssetGenerator.Run(content, output, Console.Out);
Console.WriteLine($"wrote {written.Count} assets to {Path.GetFullPath(output)}");
return 0;

static string FindRepositoryRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
        {
            return dir.FullName;
        }
    }

    return Directory.GetCurrentDirectory();
}
