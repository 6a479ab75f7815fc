namespace Greenvine.Engine;

/// <summary>A colour of four bytes, as vertices, pixels and tables store it.</summary>
public record struct ByteColor(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(ByteColor c) => Color.FromBytes(c.R, c.G, c.B, c.A);
    public static implicit operator ByteColor(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
