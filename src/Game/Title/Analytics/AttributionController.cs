/*
 * Creates the attribution component and initialises it straight away, unless the scene already has
 * an object under the receiver's name.
 */
namespace Greenvine.Game;

/// <summary>Creates the one <see cref="AttributionMgr"/>.</summary>
public static class AttributionController
{
    public static AttributionMgr? attribution { get; private set; }

    public static void Init()
    {
        if (Scenes.Find(AttributionMgr.ReceiverName) != null)
            return;

        attribution = Util.CreatePersistent<AttributionMgr>(AttributionMgr.ReceiverName);
        attribution.Init();
    }
}
