namespace Greenvine.LocalWorld;

/// <summary>The file that a world holds for as long as it runs from a data folder, so that no second world opens the same database.</summary>
static class FolderLock
{
    public const string FileName = "world.lock";

    /// <exception cref="IOException">Another world runs from the folder, or the lock cannot be opened; the message names the file.</exception>
    public static FileStream Take(string dataFolder, Action<string> notice)
    {
        var file = Path.Combine(dataFolder, FileName);
        if (Directory.Exists(file))
            notice($"A folder stood in the place of the lock {file}; it has been set aside as {AtomicFile.SetAside(file)}.");

        // Only read, so that a lock file made read-only still locks; its content means nothing.
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new WorldStartFailure(StartTrouble.Permission, file, $"The world's lock {file} cannot be opened: {denied.Message}", denied);
        }
        catch (IOException held) when (File.Exists(file))
        {
            throw new WorldStartFailure(StartTrouble.Held, file, $"Another world runs from {dataFolder}: it holds the lock {file}.", held);
        }
    }
}
