/*
 * Turns text into protected files and back. Saving encodes as UTF-8, compresses, enciphers and
 * then writes; loading undoes these steps in reverse order. Key and vector are not stored in the
 * file: Transform derives both from the password and the salt on each call, so reader and writer
 * must use the same ones. Storage, cipher and gzip failures in these steps are logged and come
 * back as null or false, and a null passes through the remaining steps untouched.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Greenvine.Game;

/// <summary>Reads and writes protected files: a gzip member enciphered with AES.</summary>
public static class FileManager
{
    public const string c_sFILE_EXT = ".dat";

    /// <summary>
    /// Part of the file format: another count derives another key, and files already written could
    /// no longer be read.
    /// </summary>
    const int KeyIterations = 327;

    static readonly string sc_salt = ContentKeys.Salt;
    static readonly string sc_EncryptKey = ContentKeys.Password;

    public static bool IsExist(string path) => File.Exists(path);

    /// <summary>Deletes a file, or a folder with all that it holds; false when there is neither.</summary>
    public static bool Delete(string path)
    {
        // Nothing is caught here, so a storage error while deleting reaches the caller, unlike in
        // ReadFile and TryWrite.
        if (File.Exists(path))
            File.Delete(path);
        else if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else
            return false;

        return true;
    }

    public static byte[]? ReadFile(string path)
    {
        // A missing file is only logged, while a failed read is also passed to StorageTrouble;
        // both return null.
        if (!File.Exists(path))
        {
            Log.Info("file not found + " + path);
            return null;
        }

        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (IsStorageError(error))
        {
            Log.Error(error.Message);
            StorageTrouble.Tell(error, path);
            return null;
        }
    }

    public static bool SaveLocalEncrypt(string path, string content, string? password = null) =>
        SaveLocalEncrypt(path, Encoding.UTF8.GetBytes(content), password);

    public static bool SaveLocalEncrypt(string path, byte[] content, string? password = null)
    {
        Log.Info("save for -> " + path);
        return EncryptFile(path, Compress(content), OrDefault(password));
    }

    /// <summary>The bytes of a protected file that holds the text, as a content server delivers it.</summary>
    public static byte[] Protect(string content) => EncryptBytes(Compress(Encoding.UTF8.GetBytes(content)), sc_EncryptKey)!;

    public static bool EncryptFile(string path, byte[] rawBytes, string password)
    {
        // The write is tried only when enciphering gave bytes, so a cipher failure leaves the file
        // on disk untouched.
        var saved = EncryptBytes(rawBytes, password) is { } cipher && TryWrite(path, cipher);
        Log.Info($"EncryptFile : {path} {saved}");
        if (!saved)
            Log.Error("Failed encrypt flie -> " + path);

        return saved;
    }

    public static string? LoadFromLocal(string path, string? password = null)
    {
        var packed = DecryptFile(path, OrDefault(password));
        return LoggedIfNull(ToText(Decompress(packed, path)));
    }

    public static byte[]? DecryptFile(string path, string password) => ReadFile(path) is { } bytes ? DecryptBytes(bytes, password) : null;

    public static string? LoadFromBytes(byte[] bytes, string? password = null) => ToText(LoadBytes(bytes, password));

    /// <summary>
    /// Works like LoadFromLocal on bytes already in memory, but returns the unpacked bytes without
    /// decoding them as text.
    /// </summary>
    public static byte[]? LoadBytes(byte[] bytes, string? password = null) =>
        DecryptBytes(bytes, OrDefault(password)) is { } packed ? LoggedIfNull(Decompress(packed)) : null;

    /// <summary>The text of a plain gzip member.</summary>
    public static string? LoadGZ(byte[] bytes) => LoggedIfNull(ToText(Decompress(bytes)));

    /// <summary>
    /// The default padding fills up to whole 16-byte blocks and adds a full block when the length
    /// already fits: 20 bytes become 32, and 16 also become 32.
    /// </summary>
    public static byte[]? EncryptBytes(byte[] rawBytes, string password) => Transform(password, (aes, iv) => aes.EncryptCbc(rawBytes, iv));

    /// <summary>
    /// A wrong password usually shows up as bad padding, which Transform turns into null; if the
    /// padding happens to fit, the result is garbage that Decompress should reject as no gzip data.
    /// </summary>
    public static byte[]? DecryptBytes(byte[] encBytes, string password) => Transform(password, (aes, iv) => aes.DecryptCbc(encBytes, iv));

    /// <summary>Draws the key and then the vector from one derivation; the sizes are in bits.</summary>
    public static void GenerateKeyFromPassword(string password, int keySize, out byte[] key, int blockSize, out byte[] iv)
    {
        var salt = Encoding.UTF8.GetBytes(sc_salt);
        // With a 256-bit key and a 128-bit block this draws 384 / 8 = 48 bytes: the first 32 are
        // the key and the last 16 the vector. Changing the order or the hash would make existing
        // files unreadable.
        var derived = Rfc2898DeriveBytes.Pbkdf2(password, salt, KeyIterations, HashAlgorithmName.SHA1, (keySize + blockSize) / 8);
        key = derived[..(keySize / 8)];
        iv = derived[(keySize / 8)..];
    }

    /// <summary>
    /// Two nulls count as equal, a null and an array do not; otherwise length and content decide.
    /// </summary>
    public static bool CompareBytes(byte[]? array1, byte[]? array2) =>
        array1 == null || array2 == null ? array1 == array2 : array1.AsSpan().SequenceEqual(array2);

    /// <summary>
    /// The shared test for failures that callers report and survive; other exceptions are left to
    /// surface.
    /// </summary>
    internal static bool IsStorageError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// An empty password selects the default key just as null does.
    /// </summary>
    static string OrDefault(string? password) => string.IsNullOrEmpty(password) ? sc_EncryptKey : password;

    static string? ToText(byte[]? bytes) => bytes == null ? null : Encoding.UTF8.GetString(bytes);

    static T? LoggedIfNull<T>(T? result)
    {
        if (result == null)
            Log.Info("null");

        return result;
    }

    static bool TryWrite(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.ClearForFile(path);
            AtomicFile.Write(path, bytes);
            return true;
        }
        catch (Exception error) when (IsStorageError(error))
        {
            Log.Error(error.Message);
            StorageTrouble.Tell(error, path);
            return false;
        }
    }

    static byte[]? Transform(string password, Func<Aes, byte[], byte[]> run)
    {
        using var aes = Aes.Create();
        // The sizes come from the new Aes object, so the derived key and vector fit it exactly.
        GenerateKeyFromPassword(password, aes.KeySize, out var key, aes.BlockSize, out var iv);
        aes.Key = key;
        try
        {
            return run(aes, iv);
        }
        catch (CryptographicException error)
        {
            Log.Info(error.Message);
            return null;
        }
    }

    static byte[] Compress(byte[] payload)
    {
        using var packed = new MemoryStream();
        // The gzip stream must be disposed before ToArray, since it writes its last data and
        // trailer only then; otherwise the packed bytes would be cut short.
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            gzip.Write(payload);

        return packed.ToArray();
    }

    static byte[]? Decompress(byte[]? packed, string path = "")
    {
        // Lets callers chain a failed read or decipher straight through without a check of their
        // own.
        if (packed == null)
            return null;

        try
        {
            using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var payload = new MemoryStream();
            gzip.CopyTo(payload);
            return payload.ToArray();
        }
        catch (InvalidDataException)
        {
            Log.Warning("DecryptFile Failed " + path);
            return null;
        }
    }
}
