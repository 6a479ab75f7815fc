using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Greenvine.Engine;

/// <summary>Finds and calls instance methods by name, whatever their visibility.</summary>
public static class Methods
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> ByName = [];

    /// <summary>The overload that takes the argument, else one that takes none, else one whose parameters can be left at their defaults.</summary>
    public static MethodInfo? Find(Type type, string name, object? argument = null)
    {
        var overloads = Overloads(type, name);
        var taking = argument == null ? null : Array.Find(overloads, method => method.GetParameters() is [var first, ..] && Fits(argument, first));
        return taking ?? Array.Find(overloads, method => method.GetParameters().Length == 0) ?? overloads.FirstOrDefault();
    }

    public static MethodInfo Require(Type type, string name, object? argument = null) =>
        Find(type, name, argument) ?? throw new MissingMethodException(type.Name, name);

    public static object? Invoke(MethodInfo method, object target, object? argument) => InvokeWith(method, target, argument == null ? [] : [argument]);

    /// <summary>Parameters for which no fitting argument is given get their defaults.</summary>
    internal static object? InvokeWith(MethodInfo method, object target, ReadOnlySpan<object?> arguments)
    {
        var parameters = method.GetParameters();
        var values = parameters.Length == 0 ? [] : new object?[parameters.Length];
        for (var i = 0; i < values.Length; i++)
        {
            if (i < arguments.Length && arguments[i] is { } given && Fits(given, parameters[i])) values[i] = Coerce(given, parameters[i].ParameterType);
            else if (parameters[i].HasDefaultValue) values[i] = parameters[i].DefaultValue;
        }

        return method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, values, null);
    }

    // Asked by name, the runtime describes only the methods of that name, where asked for all it would describe every method of each
    // type and keep them for as long as the type's fields are described: thousands of them, which nothing else asks for.
    internal static MethodInfo[] Overloads(Type type, string name) => ByName.GetOrAdd((type, name), static key =>
    {
        List<MethodInfo> found = [];
        for (var level = key.Item1; level != null && level != typeof(Component); level = level.BaseType)
            found.AddRange(level.GetMember(key.Item2, MemberTypes.Method, Declared).Cast<MethodInfo>());
        return [.. found];
    });

    static bool Fits(object argument, ParameterInfo parameter) =>
        parameter.ParameterType.IsInstanceOfType(argument) || (IsNumber(argument.GetType()) && IsNumber(parameter.ParameterType));

    static bool IsNumber(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Double;

    static object Coerce(object argument, Type type) =>
        type.IsInstanceOfType(argument) ? argument
        : type.IsEnum ? Enum.ToObject(type, Convert.ToInt64(argument, CultureInfo.InvariantCulture))
        : Convert.ChangeType(argument, type, CultureInfo.InvariantCulture);
}
