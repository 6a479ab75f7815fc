namespace Greenvine.Game;

/// <summary>The social network's app-event service.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    void Initialize(Action onInitialized);

    void ActivateApp();

    void SetAdvertiserIdCollection(bool enabled);

    void SetAutomaticEventLogging(bool enabled);

    /// <summary>Answers with the link that opened the client, or with the empty text.</summary>
    void GetAppLink(Action<string> onLink);

    void LogAppEvent(string name, float? valueToSum, params (string Key, object Value)[] parameters);
}
