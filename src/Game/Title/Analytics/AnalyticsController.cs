/*
 * Creates the analytics component at most once, since Init does nothing while the scene has an
 * object of that name.
 */
namespace Greenvine.Game;

/// <summary>Creates the one <see cref="AnalyticsMgr"/>.</summary>
public static class AnalyticsController
{
    public static AnalyticsMgr? analyticsMgr { get; private set; }

    public static void Init()
    {
        if (Scenes.Find("AnalyticsMgr") == null)
            analyticsMgr = Util.CreatePersistent<AnalyticsMgr>("AnalyticsMgr");
    }
}
