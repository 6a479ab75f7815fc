namespace Greenvine.Game;

/// <summary>The install-attribution service.</summary>
public interface IAttributionSdk
{
    void SetDebug(bool enabled);

    void SetAppId(string appId);

    void SetCustomerUserId(string userId);

    void Start(string developerKey);

    /// <summary>Asks for the conversion data, which arrives by message to the named object.</summary>
    void LoadConversionData(string receiver);

    string GetDeviceId();

    void TrackRichEvent(string name, Dictionary<string, string> values);
}
