using MessagePack.Formatters;

namespace Greenvine.Game;

/// <summary>Finds a record's generated formatter by its name, so that only the formatters in use are ever loaded.</summary>
public static class GeneratedResolverGetFormatterHelper
{
    /// <summary>A new formatter for a wire record or an enumeration; null for every other type.</summary>
    public static object? GetFormatter(Type type) => FormatterType(type) is { } formatter ? Activator.CreateInstance(formatter) : null;

    private static Type? FormatterType(Type type)
    {
        if (type.IsEnum)
            return typeof(GenericEnumFormatter<>).MakeGenericType(type);

        return type.IsDefined(typeof(WireRecordAttribute), inherit: false)
            ? type.Assembly.GetType($"MessagePack.Formatters.{JoinedName(type)}Formatter")
            : null;
    }

    private static string JoinedName(Type type) => type.DeclaringType is { } outer ? $"{JoinedName(outer)}_{type.Name}" : type.Name;
}
