namespace Greenvine.Game.Tests.Wire;

/// <summary>Byte strings written by hand: hexadecimal pairs, where "C0*3" repeats a byte.</summary>
static class Hex
{
    public static byte[] Bytes(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(Run)];

    /// <summary>Checks both directions against the same bytes.</summary>
    public static void Travels<T>(T record, string bytes)
    {
        Assert.Equal(Bytes(bytes), WireCodec.Encode(record));
        Assert.Equal(RecordText.Of(record), RecordText.Of(Decode<T>(bytes)));
    }

    public static T Decode<T>(string bytes) => WireCodec.Decode<T>(Bytes(bytes)) ?? throw new InvalidDataException("Decoded to null.");

    static IEnumerable<byte> Run(string word) => word.Split('*') is [var value, var count]
        ? Enumerable.Repeat(Convert.FromHexString(value), int.Parse(count)).SelectMany(bytes => bytes)
        : Convert.FromHexString(word);
}
