/*
 * Drives the treasure screen against the scripted server of NetTest: a test queues an answer,
 * triggers a refresh, lets it settle and then looks at the requests sent or at the screen itself.
 */
using Greenvine.Game.Tests.Net;

namespace Greenvine.Game.Tests.Quest;

public sealed class TreasureScreenTests : NetTest
{
    static HuntStatus Idle() => new() { STS = [new HuntInfo { NAME = "", HFM = new HuntForm { FID = 1, FRM = [] } }] };

    TreasureManager Screen()
    {
        var screen = Prefab.Spawn<TreasureManager>(TreasureManager.TemplatePath, new SceneObject("Hub") { Layer = Layers.UI });
        screen.InitInfo(Idle());
        EngineLoop.Step();
        return screen;
    }

    [Fact]
    public void A_resume_fetches_the_times_anew_only_on_the_bare_screen()
    {
        var screen = Screen();
        screen.OnApplicationPause(true);
        screen.OnApplicationPause(true);
        Settle();
        Assert.Empty(Server.Requests);

        Server.Answer(new HuntStatusResponse { ERR = 0, API = Idle() });
        screen.OnApplicationPause(false);
        Settle();
        Assert.Equal(["com/hunt/Status"], Server.Requests.Select(request => request.Path));

        // An open target list means the screen is no longer bare, so this second resume must leave
        // the count at the one request from before.
        screen.m_sTargetList.Owner.SetActive(true);
        screen.OnApplicationPause(true);
        screen.OnApplicationPause(false);
        Settle();
        Assert.Single(Server.Requests);
    }

    [Fact]
    public void A_refused_refresh_takes_the_whole_panel_away()
    {
        var screen = Screen();
        Server.Answer(Error(2));
        screen.OnReset();
        Settle();

        // Either sign counts as gone: the reference compares equal to null, or its owner is marked
        // destroyed.
        Assert.True(screen == null || screen.Owner.IsDestroyed);
    }
}
