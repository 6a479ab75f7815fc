using System.Reflection;

namespace Greenvine.Engine;

/// <summary>Mono or interleaved stereo sound, of 16-bit samples held packed without loss, a block at a time.</summary>
public sealed class SoundClip : Asset
{
    // A clip read from a bundle whose file stays as it is, as the client's own do, leaves its samples there until it is first played:
    // of the many effects and voices that are known from the start, most are heard seldom or never.
    byte[] packed = [];
    [Transient] BundlePart? packedInBundle;
    [Transient] bool unreadable;
    int[] blockStarts = [];
    int frameCount;

    // The last block read through the indexer on this thread.
    [ThreadStatic] static Reader? reading;

    /// <summary>Makes a clip from samples between -1 and 1.</summary>
    public SoundClip(ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNotEqual(channels is 1 or 2, true, nameof(channels));
        (SampleRate, Channels) = (sampleRate, channels);
        var whole = new short[samples.Length / channels * channels];
        for (var index = 0; index < whole.Length; index++)
        {
            whole[index] = (short)MathF.Round(Math.Clamp(samples[index], -1, 1) * short.MaxValue);
        }

        frameCount = whole.Length / channels;
        (packed, blockStarts) = SampleBlocks.Pack(whole, channels);
    }

    SoundClip()
    {
    }

    /// <summary>The field that a bundle stores the packed samples in.</summary>
    internal static FieldInfo StoredSamples { get; } = typeof(SoundClip).GetField(nameof(packed), BindingFlags.Instance | BindingFlags.NonPublic)!;

    public int SampleRate { get; private set; } = 1;
    public int Channels { get; private set; } = 1;
    public int FrameCount => frameCount;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The bytes that its samples take, read or not.</summary>
    public int PackedBytes => (packedInBundle?.Length ?? packed.Length) + blockStarts.Length * sizeof(int);

    /// <summary>Whether its samples are held, rather than left in its bundle's file until they are first needed.</summary>
    public bool HoldsSamples => packedInBundle is null;

    /// <summary>Leaves the packed samples in a bundle's file, to be read from there when they are first needed.</summary>
    internal void ReadSamplesFrom(BundlePart part) => (packed, packedInBundle) = ([], part);

    /// <summary>
    /// Makes sure that the samples are at hand, reading them from the bundle's file the first time, and tells whether they are: a file
    /// that cannot be read plays nothing. Call it before the device's thread reads the clip, so that that thread never waits for a file.
    /// </summary>
    public bool Ready()
    {
        if (Volatile.Read(ref packedInBundle) is not { } part) return true;
        if (unreadable) return false;

        if (part.Read() is not { } bytes)
        {
            unreadable = true;
            return false;
        }

        packed = bytes;
        Volatile.Write(ref packedInBundle, null);
        return true;
    }

    /// <summary>What a bundle stores of the samples: all of them, read from the file they were left in if need be.</summary>
    internal byte[] SamplesToStore() =>
        Ready() ? packed : throw new InvalidDataException($"The samples of the clip \"{Name}\" cannot be read again from its bundle.");

    /// <summary>Gives the left and right sample of a frame.</summary>
    public Vector2 this[int frame] => (reading ??= new Reader()).Read(this, frame);

    /// <summary>
    /// Reads a clip's frames, unpacking the block that each is in; one for each thread that reads. It keeps the last two blocks, so
    /// that reading on over a block's end or round a loop unpacks each block once.
    /// </summary>
    public sealed class Reader
    {
        readonly Block[] blocks = [new(), new()];
        int last;

        public Vector2 Read(SoundClip from, int frame)
        {
            if ((uint)frame >= (uint)from.frameCount) throw new ArgumentOutOfRangeException(nameof(frame));
            var index = frame / SampleBlocks.Frames;
            if (!blocks[last].Holds(from, index))
            {
                last ^= 1;
                if (!blocks[last].Holds(from, index))
                {
                    // Only a block about to be unpacked needs the samples at hand: one already unpacked was read from them.
                    if (!from.Ready()) return Vector2.Zero;
                    blocks[last].Unpack(from, index);
                }
            }

            var at = (frame - index * SampleBlocks.Frames) * from.Channels;
            var samples = blocks[last].Samples;
            return new Vector2(samples[at], samples[at + from.Channels - 1]) / short.MaxValue;
        }

        /// <summary>Lets go of the clips read, so that a reader kept for later holds none of them.</summary>
        public Reader Forget()
        {
            foreach (var block in blocks) block.Forget();
            return this;
        }

        sealed class Block
        {
            public readonly short[] Samples = new short[SampleBlocks.Frames * 2];
            SoundClip? clip;
            int index = -1;

            public bool Holds(SoundClip from, int block) => from == clip && block == index;

            public void Forget() => (clip, index) = (null, -1);

            public void Unpack(SoundClip from, int block)
            {
                SampleBlocks.Unpack(from.packed, from.blockStarts, block, from.frameCount, from.Channels, Samples);
                (clip, index) = (from, block);
            }
        }
    }
}
