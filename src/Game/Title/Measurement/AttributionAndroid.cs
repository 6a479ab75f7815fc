/*
 * Starts the attribution service on construction, setting the user id before the start and the app
 * id after it.
 */
namespace Greenvine.Game.Measurement;

/// <summary>Starts the attribution service for one user.</summary>
public class AttributionAndroid : AttributionBase
{
    public AttributionAndroid(string userId)
    {
        PhoneServices.Attribution.SetCustomerUserId(userId);
        PhoneServices.Attribution.Start(MeasurementToolConfig.AttributionDeveloperKey);
        PhoneServices.Attribution.SetAppId(URLDefine.PackageId);
    }
}
