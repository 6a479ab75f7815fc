using System.Text.Json;
using System.Text.Json.Serialization;

namespace Greenvine.Engine;

/// <summary>Stored texts and numbers by key. A key holds one kind of value; asked for as another, it gives the fallback.</summary>
public static partial class Preferences
{
    sealed record Store(Dictionary<string, string> Texts, Dictionary<string, int> Integers, Dictionary<string, float> Floats);

    // Written at build time: the reflection it replaces would cost a good share of the start.
    [JsonSourceGenerationOptions(WriteIndented = true, RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
    [JsonSerializable(typeof(Store))]
    sealed partial class StoreFormat : JsonSerializerContext;

    static Store store = Empty();
    static string? file;

    /// <summary>
    /// Raised once, with the file, when the preferences could not be written to it; they are still kept for as long as the game runs.
    /// </summary>
    public static event Action<string>? Unkept;

    /// <summary>The damaged file that the last <see cref="Open"/> set aside, and where, until <see cref="TakeSetAside"/> takes it.</summary>
    static (string File, string Aside)? setAside;

    /// <summary>The file opened last, once a save to it has failed; otherwise null.</summary>
    public static string? UnkeptFile { get; private set; }

    public static string GetString(string key, string fallback = "") => store.Texts.GetValueOrDefault(key) ?? fallback;
    public static int GetInt(string key, int fallback = 0) => store.Integers.GetValueOrDefault(key, fallback);
    public static float GetFloat(string key, float fallback = 0) => store.Floats.GetValueOrDefault(key, fallback);
    public static void SetString(string key, string? value) => Set(store.Texts, key, value ?? "");
    public static void SetInt(string key, int value) => Set(store.Integers, key, value);
    public static void SetFloat(string key, float value) => Set(store.Floats, key, float.IsFinite(value) ? value : 0);
    public static bool Has(string key) => store.Texts.ContainsKey(key) || store.Integers.ContainsKey(key) || store.Floats.ContainsKey(key);
    public static void DeleteAll() => store = Empty();

    public static void Delete(string key)
    {
        store.Texts.Remove(key);
        store.Integers.Remove(key);
        store.Floats.Remove(key);
    }

    /// <summary>Reads a file and saves to it from now on. A damaged one is set aside.</summary>
    public static void Open(string path)
    {
        (file, store, UnkeptFile, setAside) = (path, Empty(), null, null);
        try
        {
            if (AtomicFile.ClearForFile(path) is { } folder) setAside = (path, folder);
            if (!File.Exists(path)) return;
            store = JsonSerializer.Deserialize(File.ReadAllBytes(path), StoreFormat.Default.Store)
                ?? throw new JsonException("The file holds nothing.");
        }
        catch (JsonException)
        {
            var aside = AtomicFile.SetAside(path);
            setAside = (path, aside);
            Log.Warning($"The preferences were damaged and have been set aside as {aside}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences cannot be read from {path}: {error.Message}");
        }
    }

    /// <summary>
    /// The damaged file that the last <see cref="Open"/> found and set aside, so that the preferences began empty, and where it was put;
    /// given once, so that the player is told of it once.
    /// </summary>
    public static (string File, string Aside)? TakeSetAside()
    {
        var taken = setAside;
        setAside = null;
        return taken;
    }

    /// <summary>
    /// The file holds the login credential, so only its owner may read it. A file that cannot be written leaves the game running on
    /// what it holds in memory; <see cref="Unkept"/> says so once.
    /// </summary>
    public static void Save()
    {
        if (file == null) return;
        try
        {
            AtomicFile.ClearForFile(file);
            AtomicFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(store, StoreFormat.Default.Store), ownerOnly: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences cannot be saved to {file}: {error.Message}");
            if (UnkeptFile != null) return;
            UnkeptFile = file;
            Unkept?.Invoke(file);
        }
    }

    static Store Empty() => new([], [], []);

    static void Set<T>(Dictionary<string, T> values, string key, T value)
    {
        Delete(key);
        values[key] = value;
    }
}
