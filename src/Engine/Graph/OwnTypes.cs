using System.Reflection;
using System.Runtime.Loader;

namespace Greenvine.Engine;

/// <summary>The types of the game's own assemblies: the only ones in which templates are sought and that a bundle may name.</summary>
public static class OwnTypes
{
    const string Prefix = "Greenvine.";

    static readonly AssemblyLoadContext Context = AssemblyLoadContext.GetLoadContext(typeof(OwnTypes).Assembly)!;
    static readonly string[] Content = ["Greenvine.Engine", "Greenvine.Widgets", "Greenvine.Game"];

    /// <summary>The loaded ones among the game's assemblies.</summary>
    public static IEnumerable<Assembly> Assemblies => Context.Assemblies.Where(IsOurs);

    internal static bool Contains(Type type) => !type.IsArray && IsOurs(type.Assembly);

    internal static Type? Find(string fullName)
    {
        // Brackets and commas would let a name reach into other assemblies through generic arguments.
        if (fullName.AsSpan().ContainsAny("[,*&")) return null;

        // An assembly loads at its first use, which may be this one.
        if (Array.Find(Content, name => fullName.StartsWith(name + '.', StringComparison.Ordinal)) is { } home
            && File.Exists(Path.Combine(AppContext.BaseDirectory, home + ".dll")))
            Context.LoadFromAssemblyName(new(home));
        return Assemblies.Select(assembly => assembly.GetType(fullName)).FirstOrDefault(type => type != null);
    }

    static bool IsOurs(Assembly assembly) => assembly.FullName!.StartsWith(Prefix, StringComparison.Ordinal);
}
