/*
 * Turns the command line into an output folder and a list of targets and hands them to
 * Packager.Build, whose progress goes to standard output. The exit status is 0 for success or
 * help, 2 for an argument it cannot use and 1 when the build fails with one of the caught
 * exceptions. ProjectRoot also tells the package tests which project to build.
 */
namespace Tolvek.Packager;

public static class Program
{
    private const string Usage = """
        Usage: ./package [--out DIR] [--only RUNTIME]

          --out DIR         put the archives in DIR (default: dist/ in the project)
          --only RUNTIME    build only one of linux-x64, win-x64, osx-arm64
        """;

    public static int Main(string[] args)
    {
        string? outDir = null;
        var targets = Target.All;
        for (var i = 0; i < args.Length; i++)
        {
            // Moves i on to the option's value, so the loop does not read it again as an option;
            // with nothing left it returns null and i stays put.
            string? Value() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--out" when Value() is { } dir:
                    outDir = dir;
                    break;
                case "--only" when Value() is { } runtime && Target.All.FirstOrDefault(t => t.Runtime == runtime) is { } one:
                    targets = [one];
                    break;
                case "--help" or "-h":
                    Console.WriteLine(Usage);
                    return 0;
                // A failed guard ends here too, after Value has run: "--only foo" reports foo,
                // while a trailing --out reports --out itself.
                default:
                    Console.Error.WriteLine($"package: cannot use \"{args[i]}\" here");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        var root = ProjectRoot();
        try
        {
            Packager.Build(root, Path.GetFullPath(outDir ?? Path.Combine(root, "dist")), targets, Console.Out);
            return 0;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"package: {e.Message}");
            return 1;
        }
    }

    /// <summary>The folder holding Tolvek.sln, found upwards from where the packager was built.</summary>
    public static string ProjectRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tolvek.sln"))) return dir.FullName;
        throw new InvalidOperationException("the project's folder (with Tolvek.sln) was not found");
    }
}
