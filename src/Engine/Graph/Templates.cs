using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Greenvine.Engine;

/// <summary>Finds the templates that are written in code, and builds each at its first use.</summary>
public static class Templates
{
    static readonly Dictionary<string, MethodInfo> Builders = new(StringComparer.OrdinalIgnoreCase);
    static readonly HashSet<Assembly> Scanned = [];
    static readonly Dictionary<string, SceneObject> Built = new(StringComparer.OrdinalIgnoreCase);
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

    internal static SceneObject Scene(string name) =>
        Find(SceneTemplateAttribute.Prefix + name) is { } scene ? scene : throw new InvalidOperationException($"There is no scene \"{name}\".");

    public static bool Has(string path)
    {
        lock (Gate) return AllBuilders().ContainsKey(path);
    }

    internal static SceneObject? Find(string path)
    {
        lock (Gate)
        {
            if (Built.TryGetValue(path, out var built)) return built;
            return AllBuilders().TryGetValue(path, out var builder) ? Built[path] = Author(() => Build(path, builder)) : null;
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

    static Dictionary<string, MethodInfo> AllBuilders()
    {
        foreach (var assembly in OwnTypes.Assemblies.Where(Scanned.Add))
            foreach (var method in Marked(assembly))
                foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
                    if (!Builders.TryAdd(template.Path, method)) throw new InvalidOperationException($"Two templates have the path {template.Path}.");
        return Builders;
    }

    // The assembly's table of attributes names the few marked methods without loading every type and method, which would take
    // longer than all the rest of the start.
    static unsafe List<MethodInfo> Marked(Assembly assembly)
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        if (!assembly.TryGetRawMetadata(out var blob, out var length))
        {
            return [.. from type in assembly.GetTypes() from method in type.GetMethods(Statics) where IsBuilder(method) select method];
        }

        var metadata = new MetadataReader(blob, length);
        var module = assembly.ManifestModule;
        Dictionary<EntityHandle, bool> marksTemplates = [];
        List<MethodInfo> found = [];
        foreach (var handle in metadata.CustomAttributes)
        {
            var attribute = metadata.GetCustomAttribute(handle);
            if (attribute.Parent.Kind != HandleKind.MethodDefinition) continue;
            if (!marksTemplates.TryGetValue(attribute.Constructor, out var isTemplate))
            {
                var type = module.ResolveMethod(MetadataTokens.GetToken(attribute.Constructor))?.DeclaringType;
                marksTemplates[attribute.Constructor] = isTemplate = type != null && type.IsAssignableTo(typeof(TemplateAttribute));
            }

            // A method's attributes lie together, so one with two templates comes twice in a row.
            if (isTemplate && module.ResolveMethod(MetadataTokens.GetToken(attribute.Parent)) is MethodInfo method && IsBuilder(method)
                && (found.Count == 0 || found[^1] != method))
                found.Add(method);
        }

        return found;
    }

    static bool IsBuilder(MethodInfo method) =>
        method.IsStatic && !method.DeclaringType!.ContainsGenericParameters && method.IsDefined(typeof(TemplateAttribute), inherit: false);
}
