using System.Runtime.CompilerServices;

namespace Greenvine.Engine.Tests;

public sealed class TextureFileTests : EngineTest
{
    // A built-in picture holds no copy of its file, nor makes one as it is read: every time it is drawn it reads the file from its bundle, so what it draws follows
    // the file on disk, and a file that is gone or holds another bundle now draws nothing until it is back. A picture from any other
    // bundle, as a downloaded one, keeps its file. Both draw as a picture made from the file does, the second of two in one bundle too,
    // and both are stored again whole.
    [Theory]
    [InlineData("built in")]
    [InlineData("built in, fetched in the background")]
    [InlineData("downloaded")]
    public void A_built_in_picture_reads_its_file_from_its_bundle_each_time_and_another_keeps_it(string kind)
    {
        var path = "Tests/Pictures/" + Guid.NewGuid().ToString("N");
        var file = Path.GetFullPath(Path.Combine(BuiltIn.Folder, BuiltIn.FileOf(path)));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var (first, second) = (Noise(300, 200, seed: 1), Noise(64, 48, seed: 2));
        var bundle = Bundle.Encode("pictures", new Pictures { First = Texture.FromPng(first, "first"), Second = Texture.FromPng(second, "second") });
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
            var before = GC.GetAllocatedBytesForCurrentThread();
            var pictures = Open(kind, path, file);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            var (builtIn, files) = (kind != "downloaded", first.Length + second.Length);
            Assert.InRange(allocated, builtIn ? 0 : files, builtIn ? files / 10 : files * 2);
            Assert.Equal(Drawn(Texture.FromPng(first)!), Drawn(pictures.First!));
            Assert.Equal(Drawn(Texture.FromPng(second)!), Drawn(pictures.Second!));

            File.WriteAllBytes(file, Bundle.Encode("pictures", new Pictures { First = Texture.FromPng(second), Second = Texture.FromPng(first) }));
            var afterChange = Drawn(pictures.Second!);
            File.Delete(file);
            var afterDeletion = Drawn(pictures.Second!);
            Assert.Equal(builtIn ? new byte[afterChange.Length] : Drawn(Texture.FromPng(second)!), afterChange);
            Assert.Equal(afterChange, afterDeletion);
            Assert.Equal(builtIn ? 2 : 0, errors.Count(line => line.Contains("cannot be read again")));

            File.WriteAllBytes(file, bundle);
            var stored = (Pictures)Bundle.Decode(Bundle.Encode("again", pictures)).Main!;
            Assert.Equal(Drawn(Texture.FromPng(second)!), Drawn(pictures.Second!));
            File.Delete(file);
            Assert.Equal(Drawn(Texture.FromPng(first)!), Drawn(stored.First!));
            Assert.Equal(second, stored.Second!.ToPng());
        }
        finally
        {
            File.Delete(file);
        }
    }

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
    }
}
