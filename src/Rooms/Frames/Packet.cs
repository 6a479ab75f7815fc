using MessagePack;

namespace Greenvine.Rooms;

/// <summary>The unit of transport: all that one frame asked, or all that it caused for one client. It is applied whole.</summary>
public static class Packet
{
    public const int MaxBytes = 1 << 20;

    static readonly MessagePackSerializerOptions Options =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(16));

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
