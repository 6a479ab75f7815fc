using System.Reflection;

namespace Greenvine.LocalWorld;

/// <summary>Finds the attributed static methods by which features join the world.</summary>
static class FeatureMethods
{
    const BindingFlags Declared = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>In the order of type and method names, so that a seeded world plays the same every time.</summary>
    public static IEnumerable<(MethodInfo Method, T Attribute)> With<T>() where T : Attribute =>
        from type in typeof(FeatureMethods).Assembly.GetTypes().OrderBy(type => type.FullName, StringComparer.Ordinal)
        from method in type.GetMethods(Declared).OrderBy(method => method.Name, StringComparer.Ordinal)
        from attribute in method.GetCustomAttributes<T>()
        select (method, attribute);

    public static object? Call(this MethodInfo method, params object?[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
