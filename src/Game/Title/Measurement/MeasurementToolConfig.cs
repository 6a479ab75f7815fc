/*
 * Gives the measurement code its constants and developer key; the user id key is the game's own
 * preference key.
 */
namespace Greenvine.Game.Measurement;

/// <summary>The measurement tool's settings.</summary>
public static class MeasurementToolConfig
{
    public const string DebugCondition = "APP_DEBUG";
    public const string UserIdKey = GameDefine.sKEY_USERID;

    public static string AttributionDeveloperKey => ServiceKeys.Measurement;
}
