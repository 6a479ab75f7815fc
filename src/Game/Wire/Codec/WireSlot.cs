using MessagePack;

namespace Greenvine.Game;

/// <summary>Reads and writes single members for the generated formatters.</summary>
public static class WireSlot
{
    public static void Write<T>(ref MessagePackWriter writer, T value) =>
        WireResolver.Instance.GetFormatterWithVerify<T>().Serialize(ref writer, value, WireCodec.Options);

    public static void Read<T>(ref MessagePackReader reader, out T value) =>
        value = WireResolver.Instance.GetFormatterWithVerify<T>().Deserialize(ref reader, WireCodec.Options);

    /// <summary>Reads one of the <paramref name="left"/> elements; a missing one gives zero, whatever construction had set.</summary>
    public static void ReadNext<T>(ref MessagePackReader reader, ref int left, out T? value)
    {
        if (left == 0)
        {
            value = default;
            return;
        }

        left--;
        Read(ref reader, out value);
    }

    /// <summary>Passes over one value with everything nested in it, under the same depth limit as reading.</summary>
    public static void Skip(ref MessagePackReader reader)
    {
        if (reader.NextMessagePackType is not (MessagePackType.Array or MessagePackType.Map))
        {
            reader.Skip();
            return;
        }

        WireCodec.Options.Security.DepthStep(ref reader);
        var elements = reader.NextMessagePackType == MessagePackType.Array ? reader.ReadArrayHeader() : reader.ReadMapHeader() * 2L;
        for (; elements > 0; elements--)
            Skip(ref reader);

        reader.Depth--;
    }
}
