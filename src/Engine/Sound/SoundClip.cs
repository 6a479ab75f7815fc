namespace Greenvine.Engine;

/// <summary>Mono or interleaved stereo sound, of 16-bit samples held packed without loss, a block at a time.</summary>
public sealed class SoundClip : Asset
{
    byte[] packed = [];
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

    public int SampleRate { get; private set; } = 1;
    public int Channels { get; private set; } = 1;
    public int FrameCount => frameCount;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The bytes that its samples take.</summary>
    public int PackedBytes => packed.Length + blockStarts.Length * sizeof(int);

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
                if (!blocks[last].Holds(from, index)) blocks[last].Unpack(from, index);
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
