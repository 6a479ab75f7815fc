using System.Diagnostics.CodeAnalysis;
using MessagePack;

namespace Greenvine.Game;

/// <summary>Turns wire records into MessagePack bytes and back; safe to use on bytes from other players, and from any thread.</summary>
public static class WireCodec
{
    /// <summary>Far above any real record, and far below what would overflow the stack.</summary>
    public const int MaxDepth = 64;

    internal static readonly MessagePackSerializerOptions Options = new MessagePackSerializerOptions(WireResolver.Instance)
        .WithSecurity(MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(MaxDepth));

    /// <summary>Makes the wire resolver chain the encoder's default for the whole process.</summary>
    public static void MakeDefault() => MessagePackSerializer.DefaultOptions = Options;

    /// <summary>Writes the slots of <typeparamref name="T"/>, even when the value is of a derived record.</summary>
    public static byte[] Encode<T>(T value) => MessagePackSerializer.Serialize(value, Options);

    public static byte[] Encode(Type type, object? value) => MessagePackSerializer.Serialize(type, value, Options);

    /// <summary>Reads one value; nil gives null.</summary>
    /// <exception cref="WireFormatException">The bytes are not a <typeparamref name="T"/>.</exception>
    public static T? Decode<T>(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            return MessagePackSerializer.Deserialize<T>(bytes, Options);
        }
        catch (MessagePackSerializationException cause)
        {
            throw new WireFormatException(typeof(T), cause);
        }
    }

    /// <inheritdoc cref="Decode{T}"/>
    public static object? Decode(Type type, ReadOnlyMemory<byte> bytes)
    {
        try
        {
            return MessagePackSerializer.Deserialize(type, bytes, Options);
        }
        catch (MessagePackSerializationException cause)
        {
            throw new WireFormatException(type, cause);
        }
    }

    /// <summary>False for bad bytes, and for a nil in place of the whole value.</summary>
    public static bool TryDecode<T>(ReadOnlyMemory<byte> bytes, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = Decode<T>(bytes);
            return value != null;
        }
        catch (WireFormatException)
        {
            value = default;
            return false;
        }
    }
}
