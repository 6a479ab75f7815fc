namespace Greenvine.LocalWorld;

/// <summary>What a running world leaves in its data folder, readable by its owner only, for launchers on the same machine.</summary>
sealed class WorldAddress
{
    public string Origin = "";
    public string Key = "";

    public static WorldAddress? Read(string dataFolder)
    {
        try
        {
            return Json.TryRead<WorldAddress>(File.ReadAllText(FileIn(dataFolder)), out var address) ? address : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    public static void Remove(string dataFolder) => File.Delete(FileIn(dataFolder));

    public void Write(string dataFolder) =>
        AtomicFile.Write(FileIn(dataFolder), System.Text.Encoding.UTF8.GetBytes(Json.Write(this)), ownerOnly: true);

    static string FileIn(string dataFolder) => Path.Combine(dataFolder, "address.json");
}
