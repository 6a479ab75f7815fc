/*
 * Encodes a record as an array of SlotCount elements and reads it back, while the derived
 * formatter handles the members. Deserialize passes the derived Read the count of elements left,
 * which Read lowers as it takes them. Whatever remains is skipped.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Greenvine.Game;

/// <summary>Base of the generated formatters of records that travel as an array with one element per slot.</summary>
public abstract class SlottedRecordFormatter<T> : IMessagePackFormatter<T?> where T : class, new()
{
    protected abstract int SlotCount { get; }

    public void Serialize(ref MessagePackWriter writer, T? value, MessagePackSerializerOptions options)
    {
        if (value == null)
        {
            writer.WriteNil();
            return;
        }

        writer.WriteArrayHeader(SlotCount);
        Write(ref writer, value);
    }

    public T? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;

        options.Security.DepthStep(ref reader);
        var left = reader.ReadArrayHeader();
        var value = new T();
        Read(ref reader, ref left, value);
        // A longer array still leaves the reader just past this record: 5 elements with 3 taken
        // means two skips.
        for (; left > 0; left--)
            WireSlot.Skip(ref reader);

        reader.Depth--;
        return value;
    }

    protected abstract void Write(ref MessagePackWriter writer, T value);

    protected abstract void Read(ref MessagePackReader reader, ref int left, T value);
}
