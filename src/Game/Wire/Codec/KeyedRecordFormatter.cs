using MessagePack;
using MessagePack.Formatters;

namespace Greenvine.Game;

/// <summary>Base of the generated formatters of records that travel as a map keyed by their member names.</summary>
public abstract class KeyedRecordFormatter<T> : IMessagePackFormatter<T?> where T : class, new()
{
    protected abstract int SlotCount { get; }

    public void Serialize(ref MessagePackWriter writer, T? value, MessagePackSerializerOptions options)
    {
        if (value == null)
        {
            writer.WriteNil();
            return;
        }

        writer.WriteMapHeader(SlotCount);
        Write(ref writer, value);
    }

    public T? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;

        options.Security.DepthStep(ref reader);
        var value = new T();
        Clear(value);
        for (var left = reader.ReadMapHeader(); left > 0; left--)
            Read(ref reader, reader.ReadString(), value);

        reader.Depth--;
        return value;
    }

    protected abstract void Write(ref MessagePackWriter writer, T value);

    /// <summary>Zeroes every member, so that a missing key does not keep what construction had set.</summary>
    protected abstract void Clear(T value);

    /// <summary>Reads the value into the member named by the key, or skips it when there is none.</summary>
    protected abstract void Read(ref MessagePackReader reader, string? key, T value);
}
