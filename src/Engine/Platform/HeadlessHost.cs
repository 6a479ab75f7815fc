namespace Greenvine.Engine;

/// <summary>The host without a window: it keeps what it is given.</summary>
public sealed class HeadlessHost : IHost
{
    public string Clipboard { get; set; } = "";
    public bool KeepsDisplayAwake { get; set; }
    public List<string> OpenedAddresses { get; } = [];

    public void OpenAddress(string url) => OpenedAddresses.Add(url);
}
