/*
 * Guards one dependency rule from two sides. The first theory reads the XML of the project files
 * found under the source, test and tool folders and looks for forbidden references. The second
 * reads the reference table of three built assemblies, which also shows a dependency that came in
 * by another way than the project's own file. It needs a built solution, since it opens the output
 * files.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Xml.Linq;

namespace Platform.Tests;

/// <summary>Only the desktop host may know about Raylib; everything else must run headless.</summary>
public sealed class ArchitectureTests
{
    /// <summary>
    /// The closing slash matters: without it a folder such as src/DesktopTools would be let through
    /// as well.
    /// </summary>
    private static readonly string[] RaylibAllowed = ["src/Desktop/", "tests/Desktop.Tests/"];

    /// <summary>
    /// Paths are made relative to the repository with forward slashes, so that they match the
    /// RaylibAllowed prefixes on Windows too.
    /// </summary>
    public static TheoryData<string> ProjectFiles()
    {
        var data = new TheoryData<string>();
        foreach (var folder in new[] { "src", "tests", "tools" })
        {
            var root = Path.Combine(RepositoryRoot.Path, folder);
            // EnumerateFiles throws on a missing folder, so one that does not exist is passed
            // over.
            if (!Directory.Exists(root))
                continue;
            foreach (var file in Directory.EnumerateFiles(root, "*.csproj", SearchOption.AllDirectories))
                data.Add(Path.GetRelativePath(RepositoryRoot.Path, file).Replace('\\', '/'));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ProjectFiles))]
    public void No_project_outside_the_desktop_host_references_Raylib(string project)
    {
        if (RaylibAllowed.Any(prefix => project.StartsWith(prefix, StringComparison.Ordinal)))
            return;
        var document = XDocument.Load(Path.Combine(RepositoryRoot.Path, project));
        // LocalName ignores an XML namespace on the project element. An element without Include
        // yields an empty text, which matches none of the forbidden names.
        var references = document.Descendants()
            .Where(e => e.Name.LocalName is "PackageReference" or "ProjectReference" or "Reference")
            .Select(e => (string?)e.Attribute("Include") ?? "");
        // The last pattern catches a sibling reference that does not mention src:
        // ..\Desktop\Desktop.csproj becomes ../Desktop/Desktop.csproj and matches.
        Assert.DoesNotContain(references, r => r.Contains("Raylib", StringComparison.OrdinalIgnoreCase)
            || r.Replace('\\', '/').Contains("src/Desktop/", StringComparison.OrdinalIgnoreCase)
            || r.Replace('\\', '/').Contains("/Desktop/Desktop.csproj", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData("Platform")]
    [InlineData("Game")]
    [InlineData("GameServer")]
    public void No_built_assembly_outside_the_desktop_host_references_Raylib(string name)
    {
        var path = BuiltAssembly(name);
        Assert.True(File.Exists(path), $"{path} is not built (build the solution first)");
        using var stream = File.OpenRead(path);
        using var reader = new PEReader(stream);
        // The metadata is read from the file without loading the assembly, so none of its code
        // runs and its dependencies need not be found.
        var metadata = reader.GetMetadataReader();
        var referenced = metadata.AssemblyReferences.Select(h => metadata.GetString(metadata.GetAssemblyReference(h).Name)).ToList();
        Assert.DoesNotContain(referenced, r => r.Contains("Raylib", StringComparison.OrdinalIgnoreCase) || r == "Desktop");
    }

    // The test binaries sit in tests/Platform.Tests/bin/<configuration>/<framework>/; the projects
    // under test were built with the same configuration and framework.
    private static string BuiltAssembly(string name)
    {
        // The last folder is taken as the framework and its parent as the configuration; with
        // another output layout the path would miss and the File.Exists check would report it.
        var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = framework.Parent!.Name;
        return Path.Combine(RepositoryRoot.Path, "src", name, "bin", configuration, framework.Name, name + ".dll");
    }
}
