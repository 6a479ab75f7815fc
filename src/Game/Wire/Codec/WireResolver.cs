/*
 * Finds the formatter for a type by asking four resolvers in order and taking the first answer.
 */
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Greenvine.Game;

/// <summary>The resolver chain: records first, then primitives, vectors and collections, then values typed <c>object</c>.</summary>
internal sealed class WireResolver : IFormatterResolver
{
    public static readonly WireResolver Instance = new();

    public IMessagePackFormatter<T>? GetFormatter<T>() => Kept<T>.Formatter;

    private static class Kept<T>
    {
        /// <summary>
        /// Evaluated once for each T and then kept, null included, so later lookups only read a
        /// field.
        /// </summary>
        public static readonly IMessagePackFormatter<T>? Formatter =
            GeneratedResolver.Instance.GetFormatter<T>()
            ?? BuiltinResolver.Instance.GetFormatter<T>()
            ?? DynamicGenericResolver.Instance.GetFormatter<T>()
            ?? PrimitiveObjectResolver.Instance.GetFormatter<T>();
    }
}
