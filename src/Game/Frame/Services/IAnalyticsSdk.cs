namespace Greenvine.Game;

/// <summary>The analytics service.</summary>
public interface IAnalyticsSdk
{
    void CheckAndFixDependencies(Action<DependencyStatus> onChecked);

    void SetCollectionEnabled(bool enabled);

    void SetSessionTimeout(TimeSpan timeout);

    void SetUserId(string userId);

    void LogEvent(string name, params (string Key, object Value)[] parameters);

    void ResetData();

    Task<string> GetInstanceId();
}

/// <summary>Whether the analytics service can run on this device.</summary>
public enum DependencyStatus { Available, UnavailableOther }
