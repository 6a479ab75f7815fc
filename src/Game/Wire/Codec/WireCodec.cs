using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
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

    /// <summary>Writes the slots of <paramref name="type"/>, which <paramref name="value"/> is or derives from.</summary>
    public static byte[] Encode(Type type, object? value) => TypedOf(type).Encode(value);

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
            return TypedOf(type).Decode(bytes);
        }
        catch (MessagePackSerializationException cause)
        {
            throw new WireFormatException(type, cause);
        }
    }

    // A type known only while running is read and written through the typed methods, by delegates made once a type. The serializer's own
    // methods for such a type compile expression trees, which loads their library and its dynamic code into a client that only checks
    // who sent a room call (about 4 MB resident in the field).
    static readonly ConcurrentDictionary<Type, Typed> ByType = new();

    sealed record Typed(Func<ReadOnlyMemory<byte>, object?> Decode, Func<object?, byte[]> Encode);

    static Typed TypedOf(Type type) => ByType.GetOrAdd(type, static type => new(
        Delegate<Func<ReadOnlyMemory<byte>, object?>>(nameof(DecodeAs), type), Delegate<Func<object?, byte[]>>(nameof(EncodeAs), type)));

    static TDelegate Delegate<TDelegate>(string method, Type type) where TDelegate : Delegate =>
        typeof(WireCodec).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type).CreateDelegate<TDelegate>();

    static object? DecodeAs<T>(ReadOnlyMemory<byte> bytes) => MessagePackSerializer.Deserialize<T>(bytes, Options);

    static byte[] EncodeAs<T>(object? value) => MessagePackSerializer.Serialize((T)value!, Options);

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
