namespace Greenvine.Desktop;

/// <summary>A file in the profile's folder that takes, for one run, what a phone would send to outside services.</summary>
sealed class ServiceJournal(string path)
{
    bool hasBegun;

    public void Write(string service, string what, params IEnumerable<(string Key, object Value)> values)
    {
        var line = $"{Clock.UtcNow:s} {service} {what}{string.Concat(values.Select(value => $" {value.Key}={value.Value}"))}";
        try
        {
            if (!hasBegun) AtomicFile.ClearForFile(path);
            using var file = new StreamWriter(path, append: hasBegun);
            file.WriteLine(line.ReplaceLineEndings(" "));
            hasBegun = true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} cannot be written: {failure.Message}");
        }
    }
}
