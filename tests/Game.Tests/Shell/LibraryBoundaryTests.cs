/*
 * Checks the boundary in two ways, by reflection over the built assemblies and by searching the
 * source text. LibraryUses lists the places where a type's base, interfaces or member signatures
 * mention a library, with NamesALibrary judging each type and a filter choosing which members
 * count. Reflection does not look inside method bodies, so the game's assembly references and the
 * source search cover those.
 */
using System.Reflection;

namespace Tolvek.Game.Tests.Shell;

/// <summary>
/// Where the two libraries may be named: the window's only in the Platform/Raylib* files, the
/// physics' only in PhysicsWorld and the files of Physics/Aether/, all internal. No public engine
/// signature and no type of the game names either.
/// </summary>
public class LibraryBoundaryTests
{
    /// <summary>
    /// Root namespaces for the reflection checks; the source search looks for the same two words as
    /// plain text.
    /// </summary>
    private static readonly string[] Libraries = { "nkast", "Raylib_cs" };

    /// <summary>
    /// Unwraps arrays, references and pointers to their element type and looks into generic
    /// arguments, so a library type inside List&lt;T[]&gt; is still found. The dot in the last test
    /// keeps a namespace that merely begins with the same letters, such as "Raylib_csharp", from
    /// matching.
    /// </summary>
    private static bool NamesALibrary(Type? t)
    {
        if (t is null) return false;
        if (t.HasElementType) return NamesALibrary(t.GetElementType());
        if (t.IsGenericType && t.GetGenericArguments().Any(NamesALibrary)) return true;
        var ns = t.Namespace ?? "";
        return Libraries.Any(l => ns == l || ns.StartsWith(l + ".", StringComparison.Ordinal));
    }

    private static IEnumerable<string> LibraryUses(Type type, Func<MemberInfo, bool> seen)
    {
        if (NamesALibrary(type.BaseType)) yield return $"{type} derives from {type.BaseType}";
        foreach (var i in type.GetInterfaces().Where(NamesALibrary)) yield return $"{type} implements {i}";
        // DeclaredOnly reports a member on the type that declares it and not again on each
        // subclass. NonPublic is needed even for the public check, since protected members come
        // only with it; the filter then drops the private ones.
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var f in type.GetFields(all).Where(f => seen(f)).Where(f => NamesALibrary(f.FieldType)))
            yield return $"{type}.{f.Name}: {f.FieldType}";
        foreach (var p in type.GetProperties(all).Where(p => seen(p)).Where(p => NamesALibrary(p.PropertyType)))
            yield return $"{type}.{p.Name}: {p.PropertyType}";
        foreach (var m in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)).Where(m => seen(m)))
        {
            // Constructors are in this list too and have no return type, hence the test for
            // MethodInfo.
            if (m is MethodInfo mi && NamesALibrary(mi.ReturnType)) yield return $"{type}.{m.Name} returns {mi.ReturnType}";
            foreach (var p in m.GetParameters().Where(p => NamesALibrary(p.ParameterType)))
                yield return $"{type}.{m.Name}({p.ParameterType} {p.Name})";
        }
    }

    /// <summary>What code outside the engine can see of a public type: its public and protected members.</summary>
    private static bool SeenOutside(MemberInfo m) => m switch
    {
        FieldInfo f => f.IsPublic || f.IsFamily || f.IsFamilyOrAssembly,
        MethodBase b => b.IsPublic || b.IsFamily || b.IsFamilyOrAssembly,
        PropertyInfo p => p.GetAccessors(true).Any(a => a.IsPublic || a.IsFamily || a.IsFamilyOrAssembly),
        _ => false,
    };

    [Fact]
    public void NoPublicEngineSignatureNamesALibrary()
    {
        var uses = typeof(Scene).Assembly.GetExportedTypes().SelectMany(t => LibraryUses(t, SeenOutside)).ToList();
        Assert.Empty(uses);
    }

    [Fact]
    public void NoTypeOfTheGameNamesALibraryNorDoesTheGameReferenceOne()
    {
        var game = typeof(GameApp).Assembly;
        // Here every member counts, private ones included.
        var uses = game.GetTypes().SelectMany(t => LibraryUses(t, _ => true)).ToList();
        Assert.Empty(uses);
        var referenced = game.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();
        Assert.DoesNotContain(referenced, a => a.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase) || a.StartsWith("Aether", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void OnlyTheNamedEngineFilesUseTheLibraries()
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Tolvek.sln"))) root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("no checkout above the tests");
        var src = Path.Combine(root, "src");
        var strays = new List<string>();
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            // Forward slashes make the path comparisons below hold on Windows as well.
            var rel = Path.GetRelativePath(src, file).Replace('\\', '/');
            if (rel.Contains("/obj/") || rel.Contains("/bin/")) continue;
            var text = File.ReadAllText(file);
            // A plain text search, so a mention in a comment counts as a use.
            if (text.Contains("nkast") && !(rel == "Engine/Physics/PhysicsWorld.cs" || rel.StartsWith("Engine/Physics/Aether/", StringComparison.Ordinal)))
                strays.Add(rel + " uses the physics library");
            if (text.Contains("Raylib_cs") && !(rel.StartsWith("Engine/Platform/Raylib", StringComparison.Ordinal)))
                strays.Add(rel + " uses the window library");
        }
        Assert.Empty(strays);
    }
}
