namespace Greenvine.Engine;

/// <summary>What the application asks of the system around it.</summary>
public interface IHost
{
    string Clipboard { get; set; }
    bool KeepsDisplayAwake { get; set; }

    void OpenAddress(string url);
}
