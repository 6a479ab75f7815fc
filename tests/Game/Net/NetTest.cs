using Greenvine.Game.Network;

namespace Greenvine.Game.Tests.Net;

/// <summary>A fresh player state and request queue, with every tutorial done, talking to a scripted server.</summary>
[Collection("Engine")]
public abstract class NetTest : IDisposable
{
    readonly List<string> faults = [];
    readonly IDisposable logged;

    protected NetTest()
    {
        EngineLoop.Clear();
        // No room's records from a test before: a screen starts out of any room.
        SyncData_MultiPlay.Clear();
        // A test that sped the game up must not hurry the next one's frames.
        Clock.Scale = 1;
        Preferences.DeleteAll();
        Log.Enabled = false;
        logged = Log.Capture(OnLog);
        State = new SceneObject("State").Add<GameStateManager>();
        Tutorials.SetAllFlag(true);
        (NetworkRequest.SessionID, NetworkRequest.SessionCount) = (0, 0);
        GameDefine.sAPI_URL = Server.Address;
    }

    protected ScriptedServer Server { get; } = new();
    protected GameStateManager State { get; }
    protected static TutorialManager Tutorials => TutorialManager.Instance;

    public void Dispose()
    {
        Server.Dispose();
        EngineLoop.Clear();
        logged.Dispose();
        Assert.Empty(faults);
    }

    /// <summary>Runs frames until the queue has emptied.</summary>
    protected static void Settle()
    {
        var deadline = Environment.TickCount64 + 30_000;
        while (NetworkManager.IsExec())
        {
            Assert.True(Environment.TickCount64 < deadline, "The queue never emptied.");
            Thread.Yield();
            EngineLoop.Step();
        }

        EngineLoop.Step();
    }

    protected static ResponseDataCommon Error(int code) => new() { ERR = code };

    protected static InventoryList Bag(params long[] ids) => new() { RCK = [.. ids.Select(id => new InventoryInfo { ID = id, QUA = 2 })] };

    protected static void UseQuests(params MasterQuestInfo[] quests)
    {
        MasterData.Quest = new MasterQuest { List = [.. quests] };
        MasterData.Quest.MakeMap();
    }

    void OnLog(Log.Level level, string message)
    {
        if (level == Log.Level.Fault)
            faults.Add(message);
    }
}
