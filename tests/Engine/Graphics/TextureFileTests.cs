using System.Runtime.CompilerServices;

namespace Greenvine.Engine.Tests;

public sealed class TextureFileTests : EngineTest
{
    // A built-in picture holds no copy of its file, nor makes one as it is read: every time it is drawn it reads the file from its
    // bundle, so what it draws follows the file on disk, and a file that is gone or holds another bundle now draws nothing until it is
    // back. A small one behind a larger, whose reading would decode much more than itself, keeps its file, as does a picture from any
    // other bundle, as a downloaded one. All draw as a picture made from the file does, and are stored again whole.
    [Theory]
    [InlineData("built in")]
    [InlineData("built in, fetched in the background")]
    [InlineData("downloaded")]
    public void A_built_in_picture_reads_its_file_from_its_bundle_each_time_and_another_keeps_it(string kind)
    {
        var path = "Tests/Pictures/" + Guid.NewGuid().ToString("N");
        var file = Path.GetFullPath(Path.Combine(BuiltIn.Folder, BuiltIn.FileOf(path)));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The larger picture's file is large enough that what a read allocates besides, a few kilobytes more or less from run to run as
        // the process's shared buffers and tables stand, stays far within a tenth of the files.
        byte[][] files = [Noise(64, 48, seed: 2), Noise(600, 400, seed: 1), Noise(24, 24, seed: 3)];
        var bundle = Encode(files);
        File.WriteAllBytes(file, bundle);
        List<string> errors = [];
        using var logged = Log.Capture((level, line) =>
        {
            if (level == Log.Level.Error) errors.Add(line);
        });
        try
        {
            // The body is read into a buffer kept from an earlier bundle, so that what the read allocates is what the bundle's items hold.
            Bundle.Decode(bundle);
            // Nor is the shared pool's first buffer of each size, which a read again rents to skip to its part: a thread that has rented
            // none yet makes one, however many the other threads keep.
            for (var size = 16; size <= 1 << 16; size *= 2)
                System.Buffers.ArrayPool<byte>.Shared.Return(System.Buffers.ArrayPool<byte>.Shared.Rent(size));
            var before = GC.GetAllocatedBytesForCurrentThread();
            var pictures = Open(kind, path, file);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // Fetched in the background, the small file that is kept is made on the other thread, which this one does not count.
            var (builtIn, all) = (kind != "downloaded", files.Sum(one => one.Length));
            Assert.InRange(allocated, kind == "built in" ? files[2].Length : builtIn ? 0 : all, builtIn ? all / 10 : all * 2);
            Assert.Equal(files.Select(Drawn), pictures.All.Select(Drawn));

            File.WriteAllBytes(file, Encode([files[1], files[0], Noise(24, 24, seed: 4)]));
            var afterChange = pictures.All.Select(Drawn).ToArray();
            File.Delete(file);
            var afterDeletion = Drawn(pictures.Second!);
            Assert.Equal(files.Select((one, index) => builtIn && index < 2 ? new byte[Drawn(one).Length] : Drawn(one)), afterChange);
            Assert.Equal(afterChange[1], afterDeletion);
            Assert.Equal(builtIn ? 3 : 0, errors.Count(line => line.Contains("cannot be read again")));

            File.WriteAllBytes(file, bundle);
            var stored = (Pictures)Bundle.Decode(Bundle.Encode("again", pictures)).Main!;
            Assert.Equal(Drawn(files[1]), Drawn(pictures.Second!));
            File.Delete(file);
            Assert.Equal(files.Select(Drawn), stored.All.Select(Drawn));
            Assert.Equal(files[0], stored.First!.ToPng());
        }
        finally
        {
            File.Delete(file);
        }
    }

    static byte[] Encode(byte[][] files) => Bundle.Encode("pictures", new Pictures
    {
        First = Texture.FromPng(files[0], "first"),
        Second = Texture.FromPng(files[1], "second"),
        Third = Texture.FromPng(files[2], "third"),
    });

    [MethodImpl(MethodImplOptions.NoInlining)]
    static Pictures Open(string kind, string path, string file)
    {
        if (kind == "downloaded") return (Pictures)Bundle.Open(file)!.Main!;
        if (kind == "built in") return BuiltIn.Require<Pictures>(path);

        BuiltIn.Prefetch(path);
        Assert.True(Background.Settle(TimeSpan.FromMinutes(1)));
        Frames(1);
        return BuiltIn.Require<Pictures>(path);
    }

    static byte[] Drawn(byte[] file) => Drawn(Texture.FromPng(file)!);

    // What the device is handed, strip by strip.
    static byte[] Drawn(Texture texture)
    {
        var rows = new byte[texture.Width * texture.Height * 4];
        texture.ReadForDrawing(0, texture.Height, (first, count, strip) => strip.CopyTo(rows.AsSpan(first * texture.Width * 4)));
        return rows;
    }

    // Noise compresses poorly, so the file is about as large as the pixels.
    static byte[] Noise(int width, int height, int seed)
    {
        var dice = new Random(seed);
        return Texture.Paint(width, height, _ => new Color(dice.NextSingle(), dice.NextSingle(), dice.NextSingle(), 0.5f + dice.NextSingle() / 2)).ToPng();
    }

    sealed class Pictures : Asset
    {
        public Texture? First;
        public Texture? Second;
        public Texture? Third;

        public Texture[] All => [First!, Second!, Third!];
    }
}
