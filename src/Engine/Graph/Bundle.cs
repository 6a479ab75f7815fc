using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace Greenvine.Engine;

/// <summary>A file of named assets, templates or scenes. It names only the game's own types and carries no code.</summary>
public sealed class Bundle : Asset
{
    const int HeaderSize = 8;
    const int LargestSize = 256 << 20;

    // Bodies up to this size are read into one buffer of the thread's, kept between bundles, rather than a new array each time.
    const int SpareBodySize = 4 << 20;

    [ThreadStatic] static byte[]? spareBody;
    static byte[]? sharedSpareBody;

    readonly OrderedDictionary<string, object> items;

    Bundle(OrderedDictionary<string, object> items) => this.items = items;

    static ReadOnlySpan<byte> Magic => "GVB1"u8;

    /// <summary>The first item.</summary>
    public object? Main => items.Count > 0 ? items.GetAt(0).Value : null;
    public bool HoldsScenes => Main is SceneAsset;
    public string[] ScenePaths => [.. items.Values.OfType<SceneAsset>().Select(scene => scene.Name)];

    public static byte[] Encode(string name, object item) => Encode([(name, item)]);

    /// <summary>The bytes of a bundle; the same items always give the same bytes.</summary>
    public static byte[] Encode(IReadOnlyList<(string Name, object Item)> items)
    {
        var body = GraphWriter.Write(items);
        var file = new byte[HeaderSize + BrotliEncoder.GetMaxCompressedLength(body.Length)];
        Magic.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(Magic.Length), body.Length);
        BrotliEncoder.TryCompress(body, file.AsSpan(HeaderSize), out var written, quality: 2, window: 22);
        return file[..(HeaderSize + written)];
    }

    /// <exception cref="InvalidDataException">The bytes are not a sound bundle.</exception>
    public static Bundle Decode(ReadOnlySpan<byte> file) => Decode(file, offThread: false);

    static Bundle Decode(ReadOnlySpan<byte> file, bool offThread)
    {
        var size = BodySize(file);
        var body = TakeBody(size, offThread);
        try
        {
            if (!BrotliDecoder.TryDecompress(file[HeaderSize..], body.AsSpan(0, size), out var written) || written != size)
                throw new InvalidDataException("The bundle is damaged.");
            return new(GraphReader.Read(body, size, offThread));
        }
        finally
        {
            GiveBack(body, offThread);
        }
    }

    static int BodySize(ReadOnlySpan<byte> header)
    {
        if (header.Length < HeaderSize || !header.StartsWith(Magic)) throw new InvalidDataException("Not a bundle.");

        var size = BinaryPrimitives.ReadInt32LittleEndian(header[Magic.Length..]);
        return size is < 0 or > LargestSize ? throw new InvalidDataException("The bundle claims an impossible size.") : size;
    }

    // A bundle that links to another reads that one while its own body is still in use, so a spare buffer is taken, not shared.
    // Other threads than the main one take turns with a single spare, rather than each keeping buffers of its own.
    static byte[] TakeBody(int size, bool offThread)
    {
        if (size > SpareBodySize) return GC.AllocateUninitializedArray<byte>(size);

        var spare = offThread ? Interlocked.Exchange(ref sharedSpareBody, null) : spareBody;
        if (!offThread) spareBody = null;
        return spare != null && spare.Length >= size ? spare : GC.AllocateUninitializedArray<byte>(Math.Max(size, spare?.Length ?? 0));
    }

    static void GiveBack(byte[] body, bool offThread)
    {
        if (body.Length > SpareBodySize) return;
        if (offThread) Interlocked.CompareExchange(ref sharedSpareBody, body, null);
        else if (body.Length >= (spareBody?.Length ?? 0)) spareBody = body;
    }

    /// <summary>Lets go of the buffers kept for reading further bundles, as when a load has ended. Call it on the main thread.</summary>
    public static void ForgetSpareBodies()
    {
        spareBody = null;
        Interlocked.Exchange(ref sharedSpareBody, null);
    }

    /// <summary>Reads a file, or gives none if it is absent or damaged. Its scenes can be loaded by name until it is closed.</summary>
    public static Bundle? Open(string path) => Open(path, stays: false);

    /// <summary>
    /// Opens a file as <see cref="Open(string)"/> does. One that <paramref name="stays"/> as it is while the client runs, as the
    /// client's own files do, is read again for the files of its pictures whenever they are needed, so that they are not kept.
    /// </summary>
    internal static Bundle? Open(string path, bool stays)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return Opened(path, Read(path, offThread: false, stays));
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            Log.Error($"Cannot open {path}: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// Opens a file as <see cref="Open"/> does, but reads and decodes it on another thread, so that its frame pays nothing for it, and
    /// hands it over at the start of a later frame. A file that refers to a built-in asset not loaded yet is decoded on the other
    /// thread all the same, and its assets are made on this thread when it comes back, without reading the file again.
    /// </summary>
    public static void OpenInBackground(string path, Action<Bundle?> done) => OpenInBackground(path, done, stays: false);

    /// <summary>Opens a file as <see cref="OpenInBackground(string, Action{Bundle})"/> does, and as <see cref="Open(string, bool)"/> says of one that stays.</summary>
    internal static void OpenInBackground(string path, Action<Bundle?> done, bool stays)
    {
        Bundle? read = null;
        byte[]? leftBody = null;
        var leftSize = 0;
        Exception? failure = null;
        Background.Run(() =>
        {
            try
            {
                if (!File.Exists(path)) return;
                var (body, size) = ReadBody(path, offThread: true);
                try
                {
                    read = new(GraphReader.Read(body, size, offThread: true, stays ? path : null));
                }
                catch (NeedsMainThreadException)
                {
                    (leftBody, leftSize, body) = (body, size, null);
                }
                finally
                {
                    if (body != null) GiveBack(body, offThread: true);
                }
            }
            catch (Exception exception) when (IsUnreadable(exception))
            {
                failure = exception;
            }
        }, () =>
        {
            if (leftBody != null)
            {
                try
                {
                    read = new(GraphReader.Read(leftBody, leftSize, stayingFile: stays ? path : null));
                }
                catch (InvalidDataException exception)
                {
                    failure = exception;
                }
                finally
                {
                    // The body came from the spare that other threads take turns with, or was made for this bundle alone.
                    GiveBack(leftBody, offThread: true);
                }
            }

            if (failure != null) Log.Error($"Cannot open {path}: {failure.Message}");
            done(read == null ? null : Opened(path, read));
        });
    }

    static bool IsUnreadable(Exception exception) => exception is IOException or InvalidDataException or UnauthorizedAccessException;

    static Bundle Opened(string path, Bundle bundle)
    {
        bundle.Name = Path.GetFileNameWithoutExtension(path);
        foreach (var scene in bundle.items.Values.OfType<SceneAsset>()) Scenes.Offer(scene);
        return bundle;
    }

    static Bundle Read(string path, bool offThread, bool stays)
    {
        var (body, size) = ReadBody(path, offThread);
        try
        {
            return new(GraphReader.Read(body, size, offThread, stays ? path : null));
        }
        finally
        {
            GiveBack(body, offThread);
        }
    }

    // The compressed file is decoded as it is read, so that it is never held whole. The body is the caller's to give back.
    static (byte[] Body, int Size) ReadBody(string path, bool offThread)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (stream.Length > LargestSize) throw new InvalidDataException("The bundle is too large.");
        Span<byte> header = stackalloc byte[HeaderSize];
        var size = BodySize(header[..stream.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false)]);
        var body = TakeBody(size, offThread);
        try
        {
            if (!Decompress(stream, body.AsSpan(0, size))) throw new InvalidDataException("The bundle is damaged.");
            return (body, size);
        }
        catch
        {
            GiveBack(body, offThread);
            throw;
        }
    }

    // Whether the rest of the file is exactly the body, compressed.
    static bool Decompress(Stream file, Span<byte> body)
    {
        using var decoder = new BrotliStream(file, CompressionMode.Decompress);
        try
        {
            return decoder.ReadAtLeast(body, body.Length, throwOnEndOfStream: false) == body.Length && decoder.ReadByte() == -1;
        }
        catch (InvalidOperationException)
        {
            // The decoder's word for damaged data.
            return false;
        }
    }

    /// <summary>Reads bytes of a body again from its file, decoding it only as far as they reach.</summary>
    internal static byte[]? ReadPart(BundlePart part)
    {
        var skipped = ArrayPool<byte>.Shared.Rent(Math.Clamp(part.At, 1, 1 << 16));
        try
        {
            using var stream = new FileStream(part.Path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            Span<byte> header = stackalloc byte[HeaderSize];
            if (BodySize(header[..stream.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false)]) != part.BodySize)
                throw new InvalidDataException("The file holds another bundle now.");

            using var decoder = new BrotliStream(stream, CompressionMode.Decompress);
            for (var left = part.At; left > 0;)
            {
                var read = decoder.Read(skipped.AsSpan(0, Math.Min(left, skipped.Length)));
                left -= read > 0 ? read : throw new InvalidDataException("The bundle is damaged.");
            }

            var bytes = GC.AllocateUninitializedArray<byte>(part.Length);
            return decoder.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length
                ? bytes
                : throw new InvalidDataException("The bundle is damaged.");
        }
        catch (Exception exception) when (IsUnreadable(exception) || exception is InvalidOperationException)
        {
            Log.Error($"Cannot read {part.Path} again: {exception.Message}");
            return null;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(skipped);
        }
    }

    /// <summary>An item by name, in any case.</summary>
    public object? Get(string name) => items.GetValueOrDefault(name);

    /// <summary>Gives the item in the next frame.</summary>
    public AssetLoad Load(string name) => new(Get(name));

    /// <summary>Assets and loaded scenes outlive this.</summary>
    public void Close()
    {
        foreach (var scene in items.Values.OfType<SceneAsset>()) Scenes.Withdraw(scene);
    }
}
