namespace Greenvine.Game.Measurement;

/// <summary>Keeps the measurement tool's state in memory; reading a state that was never saved fails.</summary>
public class InMemoryPreferences : IPreferences
{
    const string DummyUserId = "DUMMY_USER_ID";

    public string userId = DummyUserId;

    readonly Dictionary<string, SendState> sendStates = [];

    public string GetUserId() => userId;

    public SendState GetSendState(string key) => sendStates[key];

    public void SaveSendState(string key, SendState state) => sendStates[key] = state;

    public void Reset()
    {
        userId = DummyUserId;
        sendStates.Clear();
    }
}
