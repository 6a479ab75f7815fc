using System.Reflection;

namespace Greenvine.Engine;

/// <summary>
/// Finds the templates that are written in code, and builds each at its first use; a scene's at each of its loads. Those built are
/// kept until the release of unreferenced assets at a scene change, and after that only while something holds them.
/// </summary>
public static class Templates
{
    // The name of the table that the build writes into each of the game's assemblies that has templates.
    const string TableName = "Greenvine.Generated.TemplateBuilders";
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<string, Builder> Builders = new(StringComparer.OrdinalIgnoreCase);
    static readonly HashSet<Assembly> Scanned = [];
    static readonly Dictionary<string, SceneObject> Built = new(StringComparer.OrdinalIgnoreCase);

    // Templates let go of at a scene change: each is given again as it is while something else still holds it, and built again when
    // next asked for once it has been collected.
    static readonly Dictionary<string, WeakReference<SceneObject>> LetGo = new(StringComparer.OrdinalIgnoreCase);
    static readonly Lock Gate = new();

    [ThreadStatic] static int authoringDepth;

    /// <summary>Whether new root objects are dormant on this thread.</summary>
    public static bool IsAuthoring => authoringDepth > 0;

    /// <summary>The paths of all templates but the scenes.</summary>
    public static IReadOnlyList<string> Paths
    {
        get
        {
            lock (Gate) return [.. AllBuilders().Keys.Where(path => !path.StartsWith(SceneTemplateAttribute.Prefix, StringComparison.Ordinal))];
        }
    }

    /// <summary>Runs code whose new and cloned objects stay dormant.</summary>
    public static T Author<T>(Func<T> write)
    {
        authoringDepth++;
        try
        {
            return write();
        }
        finally
        {
            authoringDepth--;
        }
    }

    internal static bool HasScene(string name) => Has(SceneTemplateAttribute.Prefix + name);

    /// <summary>
    /// A scene's template, built anew for each load and kept by nothing here: a scene is loaded now and then, and its template would
    /// hold all that its place shows, the hub's hall and garden among it, long after the player had left.
    /// </summary>
    internal static SceneObject Scene(string name)
    {
        var path = SceneTemplateAttribute.Prefix + name;
        lock (Gate)
        {
            return AllBuilders().TryGetValue(path, out var builder)
                ? Author(() => Build(path, builder.Method(path)))
                : throw new InvalidOperationException($"There is no scene \"{name}\".");
        }
    }

    public static bool Has(string path)
    {
        lock (Gate) return AllBuilders().ContainsKey(path);
    }

    internal static SceneObject? Find(string path)
    {
        lock (Gate)
        {
            if (Built.TryGetValue(path, out var built)) return built;
            if (LetGo.Remove(path, out var weak) && weak.TryGetTarget(out var alive)) return Built[path] = alive;
            return AllBuilders().TryGetValue(path, out var builder) ? Built[path] = Author(() => Build(path, builder.Method(path))) : null;
        }
    }

    /// <summary>
    /// Lets go of the templates built so far, so that those which nothing else holds are collected with the next collection: a
    /// template left from the places the player has gone from would otherwise stay for as long as the client runs.
    /// </summary>
    internal static void ReleaseUnreferenced()
    {
        lock (Gate)
        {
            foreach (var (path, template) in Built) LetGo[path] = new(template);
            Built.Clear();
            foreach (var path in LetGo.Where(entry => !entry.Value.TryGetTarget(out _)).Select(entry => entry.Key).ToList()) LetGo.Remove(path);
        }
    }

    static SceneObject Build(string path, MethodInfo builder)
    {
        var root = SceneObject.NewTemplate(path[(path.LastIndexOf('/') + 1)..]);
        var arguments = Array.ConvertAll(builder.GetParameters(), parameter => parameter.ParameterType switch
        {
            var type when type == typeof(SceneObject) => root,
            var type when type == typeof(string) => path,
            var type when type.IsAssignableTo(typeof(Component)) => root.GetOrAdd(type),
            var type => Activator.CreateInstance(type, root),
        });
        builder.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        foreach (var argument in arguments.OfType<ITemplateWriter>()) argument.Finish();
        return root;
    }

    static Dictionary<string, Builder> AllBuilders()
    {
        foreach (var assembly in OwnTypes.Assemblies.Where(Scanned.Add))
            foreach (var (scene, name, type, method) in Table(assembly))
                if (!Builders.TryAdd(scene ? SceneTemplateAttribute.Prefix + name : name, new(assembly, type, method)))
                    throw new InvalidOperationException($"Two templates have the path {(scene ? SceneTemplateAttribute.Prefix : "") + name}.");
        return Builders;
    }

    // The table names the few builders without loading every type and method, which would take longer than all the rest of the start;
    // a builder's type is loaded when its template is first built.
    static (bool Scene, string Name, string Type, string Method)[] Table(Assembly assembly) =>
        assembly.GetType(TableName)?.GetField("All", Statics)?.GetValue(null) as (bool, string, string, string)[] ?? [];

    /// <summary>Where the builder of a template is declared, by name.</summary>
    sealed record Builder(Assembly Assembly, string Type, string Name)
    {
        public MethodInfo Method(string path) =>
            Assembly.GetType(Type, throwOnError: true)!.GetMember(Name, MemberTypes.Method, Statics).Cast<MethodInfo>().Single(method => IsBuilder(method)
                && method.GetCustomAttributes<TemplateAttribute>(inherit: false).Any(template => string.Equals(template.Path, path, StringComparison.OrdinalIgnoreCase)));
    }

    static bool IsBuilder(MethodInfo method) =>
        method.IsStatic && !method.DeclaringType!.ContainsGenericParameters && method.IsDefined(typeof(TemplateAttribute), inherit: false);
}
