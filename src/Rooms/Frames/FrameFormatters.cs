using System.Buffers;
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Internal;

namespace Greenvine.Rooms;

/// <summary>
/// The frames' formatters, generated from the frames onto these bases: a frame is a map of its members by name, a request or notice an
/// array of its case number and its frame, a list an array; absent members keep their defaults and unknown ones are passed over, and an
/// unknown case reads as none.
/// </summary>
static partial class FrameFormatters
{
    /// <summary>None for a type that is no frame, nor a part or a list of frames.</summary>
    public static IMessagePackFormatter<T>? For<T>() => Formatters.TryGetValue(typeof(T), out var formatter) ? (IMessagePackFormatter<T>)formatter : null;
}

/// <summary>A frame or a part of one: a map of its members by name.</summary>
abstract class MapFormatter<T> : IMessagePackFormatter<T?> where T : class
{
    public void Serialize(ref MessagePackWriter writer, T? value, MessagePackSerializerOptions options)
    {
        if (value is null) writer.WriteNil();
        else Write(ref writer, value, options);
    }

    public T? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        options.Security.DepthStep(ref reader);
        var value = Read(ref reader, reader.ReadMapHeader(), options);
        reader.Depth--;
        return value;
    }

    protected abstract void Write(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options);

    /// <summary>Reads the given number of members.</summary>
    protected abstract T Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options);

    protected static ReadOnlySpan<byte> Key(ref MessagePackReader reader) => CodeGenHelpers.ReadStringSpan(ref reader);

    protected static byte[]? Bytes(ref MessagePackReader reader) => reader.ReadBytes()?.ToArray();

    protected static class Of<TItem>
    {
        public static readonly ArrayOf<TItem> Array = new();
    }
}

/// <summary>A frame without members.</summary>
sealed class EmptyFormatter<T> : MapFormatter<T> where T : class, new()
{
    protected override void Write(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options) => writer.WriteMapHeader(0);

    protected override T Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        for (var i = 0; i < count; i++)
        {
            reader.Skip();
            reader.Skip();
        }
        return new T();
    }
}

/// <summary>An array of its items, or nil.</summary>
sealed class ArrayOf<T> : IMessagePackFormatter<T[]?>
{
    public void Serialize(ref MessagePackWriter writer, T[]? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        var item = options.Resolver.GetFormatterWithVerify<T>();
        writer.WriteArrayHeader(value.Length);
        foreach (var each in value) item.Serialize(ref writer, each, options);
    }

    public T[]? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        var count = reader.ReadArrayHeader();
        if (count == 0) return [];
        var item = options.Resolver.GetFormatterWithVerify<T>();
        var items = new T[count];
        options.Security.DepthStep(ref reader);
        for (var i = 0; i < count; i++) items[i] = item.Deserialize(ref reader, options);
        reader.Depth--;
        return items;
    }
}

/// <summary>Written as the array of its items.</summary>
sealed class ListOf<T> : IMessagePackFormatter<List<T>?>
{
    public void Serialize(ref MessagePackWriter writer, List<T>? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        var item = options.Resolver.GetFormatterWithVerify<T>();
        writer.WriteArrayHeader(value.Count);
        foreach (var each in value) item.Serialize(ref writer, each, options);
    }

    public List<T>? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        var count = reader.ReadArrayHeader();
        var item = options.Resolver.GetFormatterWithVerify<T>();
        var items = new List<T>(count);
        options.Security.DepthStep(ref reader);
        for (var i = 0; i < count; i++) items.Add(item.Deserialize(ref reader, options));
        reader.Depth--;
        return items;
    }
}

/// <summary>Room properties: texts by values of any kind, each read back as a plain value.</summary>
sealed class PropertiesFormatter : IMessagePackFormatter<Dictionary<string, object>?>
{
    public static readonly PropertiesFormatter Instance = new();

    public void Serialize(ref MessagePackWriter writer, Dictionary<string, object>? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(value.Count);
        foreach (var (key, each) in value)
        {
            writer.Write(key);
            PlainValueFormatter.Instance.Serialize(ref writer, each, options);
        }
    }

    public Dictionary<string, object>? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        var count = reader.ReadMapHeader();
        var properties = new Dictionary<string, object>(count, options.Security.GetEqualityComparer<string>());
        options.Security.DepthStep(ref reader);
        for (var i = 0; i < count; i++)
        {
            var key = reader.ReadString()!;
            properties.Add(key, PlainValueFormatter.Instance.Deserialize(ref reader, options)!);
        }
        reader.Depth--;
        return properties;
    }
}

/// <summary>The tag of a frame's case before the frame; an unknown tag is passed over and read as none.</summary>
abstract class UnionFormatter<T> : IMessagePackFormatter<T?> where T : class
{
    public void Serialize(ref MessagePackWriter writer, T? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteArrayHeader(2);
        Write(ref writer, value, options);
    }

    public T? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        if (reader.ReadArrayHeader() != 2) throw new MessagePackSerializationException($"A {typeof(T).Name} is not a tag and a frame.");
        options.Security.DepthStep(ref reader);
        var value = Read(ref reader, reader.ReadInt32(), options);
        reader.Depth--;
        return value;
    }

    /// <summary>Writes the tag and the frame.</summary>
    protected abstract void Write(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options);

    protected abstract T? Read(ref MessagePackReader reader, int tag, MessagePackSerializerOptions options);

    protected static void Case<TCase>(ref MessagePackWriter writer, int tag, TCase value, MessagePackSerializerOptions options)
        where TCase : class
    {
        writer.Write(tag);
        Of<TCase>.Formatter.Serialize(ref writer, value, options);
    }

    protected static TCase? Case<TCase>(ref MessagePackReader reader, MessagePackSerializerOptions options) where TCase : class =>
        Of<TCase>.Formatter.Deserialize(ref reader, options);

    static class Of<TCase> where TCase : class
    {
        public static readonly IMessagePackFormatter<TCase?> Formatter = (IMessagePackFormatter<TCase?>)FrameFormatters.For<TCase>()!;
    }

    protected static T? Unknown(ref MessagePackReader reader)
    {
        reader.Skip();
        return null;
    }

    protected static Exception NotACase(T value) => new MessagePackSerializationException($"{value.GetType().Name} is no case of {typeof(T).Name}.");
}
