/*
 * Stores each send state as its integer under the caller's key, so a key not yet written reads as
 * Unsent, and renumbering the enum would change what saved values mean.
 */
namespace Greenvine.Game.Measurement;

/// <summary>Keeps the measurement tool's state in the preference store.</summary>
public class PlayerPrefsAdapter : IPreferences
{
    public string GetUserId() => Preferences.GetString(MeasurementToolConfig.UserIdKey);

    public SendState GetSendState(string key) => (SendState)Preferences.GetInt(key, (int)SendState.Unsent);

    public void SaveSendState(string key, SendState state)
    {
        Preferences.SetInt(key, (int)state);
        Preferences.Save();
    }
}
