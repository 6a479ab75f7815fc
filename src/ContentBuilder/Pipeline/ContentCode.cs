/*
 * Lists the static methods of the given types once, in ordinal order of their full names so that
 * the order does not depend on reflection, and picks them out by attribute. Whoever asked for them
 * runs one through Call.
 */
using System.Reflection;

namespace Greenvine.ContentBuilder;

/// <summary>Finds the methods that content plugs into the build.</summary>
sealed class ContentCode(IReadOnlyList<Type> types)
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly List<MethodInfo> methods = [.. types.SelectMany(type => type.GetMethods(Statics)).OrderBy(NameOf, StringComparer.Ordinal)];

    public static string NameOf(MethodInfo method) => $"{method.DeclaringType!.FullName}.{method.Name}";

    public static Place PlaceOf(MethodInfo method) => new($"{method.DeclaringType!.Name}.{method.Name}");

    /// <summary>
    /// DoNotWrapExceptions lets a method's own exception through without a
    /// TargetInvocationException around it, so Problems still recognises a ContentException.
    /// </summary>
    public static object? Call(MethodInfo method, params object[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    public IEnumerable<MethodInfo> With<T>()
        where T : Attribute => methods.Where(method => method.IsDefined(typeof(T)));
}
