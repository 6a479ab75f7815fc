/*
 * Configures the attribution SDK in two stages: Init sets the app id at creation, and
 * setCustomerUserID starts the service once an account is known. The SDK is given ReceiverName for
 * its answers, so the object must bear that name, and the four callbacks only log what they
 * receive.
 */
namespace Greenvine.Game;

/// <summary>Starts the install-attribution service and receives its answers by message.</summary>
public class AttributionMgr : Component
{
    public const string ReceiverName = "AttributionMgr";

    public static string bundleId => URLDefine.PackageId;

    public static string appId => ServiceKeys.StoreId;

    public static string devKey => ServiceKeys.Attribution;

    static IAttributionSdk Sdk => PhoneServices.Attribution;

    public static void setCustomerUserID(string id, string channelId, string channelUserId)
    {
        // The user id is set before Start, so the service already has it when it begins.
        Sdk.SetCustomerUserId(channelUserId);
        Sdk.Start(devKey);
        Sdk.LoadConversionData(ReceiverName);
        Sdk.GetDeviceId();
    }

    public void Init()
    {
        Sdk.SetDebug(false);
        Log.Info("Init AttributionMgr");
        Sdk.SetAppId(bundleId);
    }

    public void UpdateTest()
    {
        if (Input.WasPressed(Key.Escape))
            PhoneServices.Activity.MoveTaskToBack(true);
    }

    public void didReceiveConversionData(string data) => Log.Info(data);

    public void didReceiveConversionDataWithError(string error) => Log.Info(error);

    public void onAppOpenAttribution(string data) => Log.Info(data);

    public void onAppOpenAttributionFailure(string error) => Log.Info(error);
}
