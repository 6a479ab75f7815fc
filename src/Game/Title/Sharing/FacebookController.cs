/*
 * Creates the persistent manager and starts it, unless the scenes already hold an object named
 * FacebookMgr, which makes Init return early.
 */
namespace Greenvine.Game;

/// <summary>Creates the one <see cref="FacebookMgr"/>.</summary>
public static class FacebookController
{
    public static FacebookMgr? facebookMgr { get; private set; }

    public static void Init()
    {
        if (Scenes.Find("FacebookMgr") != null)
            return;

        facebookMgr = Util.CreatePersistent<FacebookMgr>("FacebookMgr");
        facebookMgr.Init();
    }
}
