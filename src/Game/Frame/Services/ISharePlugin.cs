namespace Greenvine.Game;

/// <summary>The share plug-in; it answers by message to the account bridge's object.</summary>
public interface ISharePlugin
{
    void ShareToPlatform(string json);

    void ShareWithUI(string json);
}
