namespace Greenvine.LocalWorld;

/// <summary>What a running world leaves in its data folder, readable by its owner only, for launchers on the same machine.</summary>
sealed class WorldAddress
{
    public string Origin = "";
    public string Key = "";

    /// <summary>Null when no world has left its address, as when a folder stands in the file's place.</summary>
    public static WorldAddress? Read(string dataFolder)
    {
        if (Directory.Exists(FileIn(dataFolder))) return null;
        try
        {
            return Json.TryRead<WorldAddress>(File.ReadAllText(FileIn(dataFolder)), out var address) ? address : null;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static void Remove(string dataFolder) => File.Delete(FileIn(dataFolder));

    public void Write(string dataFolder, Action<string> notice)
    {
        var file = FileIn(dataFolder);
        if (Directory.Exists(file))
            notice($"A folder stood in the place of the world's address {file}; it has been set aside as {AtomicFile.SetAside(file)}.");
        AtomicFile.Write(file, System.Text.Encoding.UTF8.GetBytes(Json.Write(this)), ownerOnly: true);
    }

    public static string FileIn(string dataFolder) => Path.Combine(dataFolder, "address.json");
}
