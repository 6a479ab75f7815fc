namespace Greenvine.Game.Measurement;

/// <summary>Where the measurement tool finds the user and remembers what it has sent.</summary>
public interface IPreferences
{
    string GetUserId();

    SendState GetSendState(string key);

    void SaveSendState(string key, SendState state);
}
