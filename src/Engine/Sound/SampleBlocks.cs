/*
 * Pack cuts interleaved samples into blocks and writes the channels of a block one after another
 * as a run of bits, and Unpack reads one such block back. For each channel, PackChannel measures
 * what every order of prediction would cost with a few Rice parameters k, then writes the
 * cheapest, or the plain samples if nothing beats them. UnpackChannel mirrors it field by field,
 * so the two must change together. No lengths are stored: Unpack needs the starts that Pack gave
 * and the same frame and channel counts.
 */
using System.Buffers.Binary;

namespace Greenvine.Engine;

/// <summary>
/// Packs 16-bit samples without loss, in blocks that can each be unpacked on their own: each channel of a block is predicted from
/// the samples before it, and what the prediction misses is written in a Rice code. A tune of tones takes about half its size.
/// </summary>
static class SampleBlocks
{
    /// <summary>Frames in a block: a voice unpacks one at a time.</summary>
    public const int Frames = 1024;

    /// <summary>
    /// The order is written in 2 bits, so 3 is also the most that the format can hold.
    /// </summary>
    const int LargestOrder = 3;
    /// <summary>
    /// Stands in the 5-bit field of k for plain 16-bit samples. It cannot be mistaken for a real k,
    /// which stops at ValueBits - 1 = 19.
    /// </summary>
    const int Verbatim = 31;

    // A quotient this long or longer is written as an escape and the value in full, so that no sample can take more bits than that.
    const int LongestRun = 24;
    /// <summary>
    /// Wide enough for the worst residual: order 3 on 16-bit samples reaches 4 * 32767 + 4 * 32768
    /// = 262140, which Unsigned turns into 524280, below 2^20.
    /// </summary>
    const int ValueBits = 20;

    /// <summary>The packed bytes, and where each block starts in them.</summary>
    public static (byte[] Packed, int[] Starts) Pack(ReadOnlySpan<short> samples, int channels)
    {
        var frames = samples.Length / channels;
        var starts = new int[(frames + Frames - 1) / Frames];
        var writer = new BitWriter(samples.Length);
        Span<int> channel = stackalloc int[Frames];
        for (var block = 0; block < starts.Length; block++)
        {
            // Starts are byte offsets, and Length counts whole bytes only, so the bits left from
            // the block before must be flushed first.
            writer.Align();
            starts[block] = writer.Length;
            var first = block * Frames;
            var count = Math.Min(Frames, frames - first);
            for (var c = 0; c < channels; c++)
            {
                for (var i = 0; i < count; i++) channel[i] = samples[(first + i) * channels + c];
                PackChannel(channel[..count], writer);
            }
        }

        return (writer.ToArray(), starts);
    }

    /// <summary>Unpacks one block into interleaved samples, and gives how many frames it holds.</summary>
    public static int Unpack(ReadOnlySpan<byte> packed, ReadOnlySpan<int> starts, int block, int frameCount, int channels, Span<short> into)
    {
        // The last block may be short: of 2500 frames, block 2 holds 2500 - 2048 = 452.
        var count = Math.Min(Frames, frameCount - block * Frames);
        var reader = new BitReader(packed, starts[block]);
        for (var c = 0; c < channels; c++)
        {
            UnpackChannel(ref reader, count, into, c, channels);
        }

        return count;
    }

    static void PackChannel(ReadOnlySpan<int> samples, BitWriter writer)
    {
        Span<int> residual = stackalloc int[samples.Length];
        // Plain samples are the cost to beat. The 7 header bits are left out of it because every
        // choice pays them.
        var (bestOrder, bestK, bestBits) = (0, Verbatim, 16L * samples.Length);
        for (var order = 0; order <= Math.Min(LargestOrder, samples.Length); order++)
        {
            Residuals(samples, order, residual);
            var spread = 0L;
            for (var i = order; i < samples.Length; i++) spread += Unsigned(residual[i]);
            var mean = samples.Length > order ? spread / (samples.Length - order) : 0;
            // The best k lies near the base-2 logarithm of the mean, so only its neighbours are
            // tried: a mean of 100 gives 6, and k runs from 5 to 7.
            var guess = mean > 0 ? 63 - (int)ulong.LeadingZeroCount((ulong)mean) : 0;
            for (var k = Math.Max(0, guess - 1); k <= Math.Min(ValueBits - 1, guess + 1); k++)
            {
                var bits = 16L * order;
                for (var i = order; i < samples.Length; i++) bits += RiceBits(Unsigned(residual[i]), k);
                if (bits < bestBits) (bestOrder, bestK, bestBits) = (order, k, bits);
            }
        }

        writer.Write((uint)bestOrder, 2);
        writer.Write((uint)bestK, 5);
        if (bestK == Verbatim)
        {
            foreach (var sample in samples) writer.Write((ushort)sample, 16);
            return;
        }

        // The buffer still holds the residuals of the last order tried, not of the best one.
        Residuals(samples, bestOrder, residual);
        for (var i = 0; i < bestOrder; i++) writer.Write((ushort)samples[i], 16);
        for (var i = bestOrder; i < samples.Length; i++) WriteRice(writer, Unsigned(residual[i]), bestK);
    }

    static void UnpackChannel(ref BitReader reader, int count, Span<short> into, int channel, int channels)
    {
        var order = (int)reader.Read(2);
        var k = (int)reader.Read(5);
        if (k == Verbatim)
        {
            for (var i = 0; i < count; i++) into[i * channels + channel] = (short)reader.Read(16);
            return;
        }

        // The last three samples, newest first. The plain samples at the start fill as many of
        // them as the order needs.
        int a = 0, b = 0, c = 0;
        for (var i = 0; i < count; i++)
        {
            int sample;
            if (i < order)
            {
                sample = (short)reader.Read(16);
            }
            else
            {
                var value = ReadRice(ref reader, k);
                var residual = (int)(value >> 1) ^ -(int)(value & 1);
                // Adds back the prediction that Residuals took away. With order 2, a = 10 and b =
                // 7 predict 13, and a residual of 1 gives 14.
                sample = order switch { 0 => 0, 1 => a, 2 => 2 * a - b, _ => 3 * a - 3 * b + c } + residual;
            }

            (c, b, a) = (b, a, sample);
            into[i * channels + channel] = (short)sample;
        }
    }

    // What is left of each sample once the samples before it have predicted it: the differences of that order.
    static void Residuals(ReadOnlySpan<int> samples, int order, Span<int> residual)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            residual[i] = i < order ? 0 : order switch
            {
                0 => samples[i],
                1 => samples[i] - samples[i - 1],
                2 => samples[i] - 2 * samples[i - 1] + samples[i - 2],
                _ => samples[i] - 3 * samples[i - 1] + 3 * samples[i - 2] - samples[i - 3],
            };
        }
    }

    /// <summary>
    /// Folds the sign into the lowest bit so that small values of either sign stay small: 0, -1, 1,
    /// -2 become 0, 1, 2, 3.
    /// </summary>
    static uint Unsigned(int value) => (uint)((value << 1) ^ (value >> 31));

    /// <summary>
    /// Must match what WriteRice writes, or PackChannel picks by wrong costs.
    /// </summary>
    static long RiceBits(uint value, int k) => (value >> k) >= LongestRun ? LongestRun + ValueBits : (value >> k) + 1 + k;

    /// <summary>
    /// Writes the quotient as ones closed by a zero, then the low k bits: 37 with k = 4 becomes 11
    /// 0 0101, 7 bits. The escape has no closing zero, since the reader stops counting at
    /// LongestRun.
    /// </summary>
    static void WriteRice(BitWriter writer, uint value, int k)
    {
        var run = value >> k;
        if (run >= LongestRun)
        {
            writer.Ones(LongestRun);
            writer.Write(value, ValueBits);
            return;
        }

        writer.Ones((int)run);
        writer.Write(0, 1);
        writer.Write(value & ((1u << k) - 1), k);
    }

    static uint ReadRice(ref BitReader reader, int k)
    {
        var run = reader.Run(LongestRun);
        return run == LongestRun ? reader.Read(ValueBits) : ((uint)run << k) | reader.Read(k);
    }

    /// <summary>
    /// Gathers bits, highest first, and passes them on as whole bytes.
    /// </summary>
    sealed class BitWriter(int capacity)
    {
        byte[] bytes = new byte[Math.Max(16, capacity)];
        ulong pending;
        int pendingBits;

        public int Length { get; private set; }

        public void Write(uint value, int bits)
        {
            if (bits == 0) return;
            // Bits already put out stay above the pending ones, and do no harm because the cast to
            // a byte drops them.
            pending = (pending << bits) | (value & (uint)((1ul << bits) - 1));
            pendingBits += bits;
            while (pendingBits >= 8)
            {
                pendingBits -= 8;
                Put((byte)(pending >> pendingBits));
            }
        }

        public void Ones(int count)
        {
            // A run of 24 goes out as 16 and 8. A run of 0 reaches Write with no bits and adds
            // nothing.
            for (; count > 16; count -= 16) Write(0xFFFF, 16);
            Write((1u << count) - 1, count);
        }

        public void Align()
        {
            if (pendingBits > 0) Write(0, 8 - pendingBits);
        }

        public byte[] ToArray()
        {
            Align();
            return bytes[..Length];
        }

        void Put(byte value)
        {
            if (Length == bytes.Length) Array.Resize(ref bytes, bytes.Length * 2);
            bytes[Length++] = value;
        }
    }

    /// <summary>
    /// Takes bits in the order BitWriter put them. It is a mutable struct, so it is passed by ref;
    /// a copy would leave the caller's position behind.
    /// </summary>
    ref struct BitReader(ReadOnlySpan<byte> bytes, int start)
    {
        readonly ReadOnlySpan<byte> bytes = bytes;
        int next = start;
        ulong buffer;
        int bits;

        public uint Read(int count)
        {
            if (count == 0) return 0;
            Fill(count);
            bits -= count;
            return (uint)(buffer >> bits) & (uint)((1ul << count) - 1);
        }

        /// <summary>Counts the ones before the next zero, which it passes over, or stops after the most there may be.</summary>
        public int Run(int longest)
        {
            var run = 0;
            while (run < longest && Read(1) == 1) run++;
            return run;
        }

        void Fill(int count)
        {
            while (bits < count)
            {
                // Four bytes at once are quicker, but only fit the 64-bit buffer while it holds at
                // most 32 unread bits.
                if (next + 4 <= bytes.Length && bits <= 32)
                {
                    buffer = (buffer << 32) | BinaryPrimitives.ReadUInt32BigEndian(bytes[next..]);
                    (next, bits) = (next + 4, bits + 32);
                }
                else
                {
                    // Near the end single bytes are taken, and zeros once there are none left.
                    buffer = (buffer << 8) | (next < bytes.Length ? bytes[next] : 0u);
                    (next, bits) = (next + 1, bits + 8);
                }
            }
        }
    }
}
