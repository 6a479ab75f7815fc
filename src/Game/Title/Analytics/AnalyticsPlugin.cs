namespace Greenvine.Game;

/// <summary>The place for a platform's own analytics set-up, of which none is needed.</summary>
public class AnalyticsPlugin : Component
{
    public static void initAnalyticsConfigure() { }
}
