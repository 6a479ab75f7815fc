using System.Collections;
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Greenvine.Rooms;

/// <summary>The unit of transport: all that one frame asked, or all that it caused for one client. It is applied whole.</summary>
public static class Packet
{
    public const int MaxBytes = 1 << 20;

    static readonly MessagePackSerializerOptions Options =
        new MessagePackSerializerOptions(FrameResolver.Instance).WithSecurity(MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(16));

    public static byte[] Encode<T>(IEnumerable<T> frames) => MessagePackSerializer.Serialize(frames.ToArray(), Options);

    /// <summary>The same bytes as for an array of the frames, written straight from the list.</summary>
    public static byte[] Encode<T>(List<T> frames) => MessagePackSerializer.Serialize(frames, Options);

    /// <summary>None when the bytes are not a packet.</summary>
    public static T[]? Decode<T>(byte[] packet)
    {
        try
        {
            return MessagePackSerializer.Deserialize<T[]?>(packet, Options);
        }
        catch (MessagePackSerializationException)
        {
            return null;
        }
    }
}

/// <summary>
/// The frames' own formatters, then the standard resolvers less those for immutable collections and dynamic objects, which no frame holds
/// and whose formatters would load the expression compiler's library into every client; and so is a value typed object, as a room's
/// properties are. The resolvers that build formatters at run time are asked only for a value of another type in a room's properties.
/// </summary>
sealed class FrameResolver : IFormatterResolver
{
    public static readonly FrameResolver Instance = new();

    public IMessagePackFormatter<T>? GetFormatter<T>() => Found<T>.Formatter;

    // Looked for once a type, as the standard resolver does.
    static class Found<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter =
            typeof(T) == typeof(object) ? (IMessagePackFormatter<T>)(object)PlainValueFormatter.Instance
            : FrameFormatters.For<T>() ?? BuiltinResolver.Instance.GetFormatter<T>() ?? Others.First<T>();
    }

    static class Others
    {
        static readonly IFormatterResolver[] Resolvers =
        [
            AttributeFormatterResolver.Instance, SourceGeneratedFormatterResolver.Instance, DynamicGenericResolver.Instance,
            DynamicUnionResolver.Instance, DynamicObjectResolver.Instance,
        ];

        public static IMessagePackFormatter<T>? First<T>()
        {
            foreach (var resolver in Resolvers)
                if (resolver.GetFormatter<T>() is { } formatter) return formatter;
            return null;
        }
    }
}

/// <summary>
/// A value typed object, as the standard resolver writes and reads it: a number, switch, text or bytes, such as a room's properties
/// hold, is written as itself without a writer compiled for its type; any other value by the formatter of its own type. Read back,
/// each is a plain value.
/// </summary>
sealed class PlainValueFormatter : IMessagePackFormatter<object?>
{
    public static readonly PlainValueFormatter Instance = new();

    public void Serialize(ref MessagePackWriter writer, object? value, MessagePackSerializerOptions options)
    {
        if (value is null || (PrimitiveObjectFormatter.IsSupportedType(value.GetType(), value) && value is not ICollection))
            PrimitiveObjectFormatter.Instance.Serialize(ref writer, value, options);
        else if (value.GetType() == typeof(object))
            writer.WriteMapHeader(0);
        else
            MessagePackSerializer.Serialize(value.GetType(), ref writer, value, options);
    }

    public object? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        PrimitiveObjectFormatter.Instance.Deserialize(ref reader, options);
}
