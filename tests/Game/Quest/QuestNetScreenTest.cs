/*
 * Gives quest screen tests a scripted server and small master tables in place of the loaded ones.
 * The constructor clears the session, points the API address at the server, fills the tables and
 * resets the static request state; a test then queues answers, acts, and calls Answered to let the
 * replies in. Disposal resets the static state again, stops the server and puts the saved tables
 * back before the screen itself is torn down.
 */
using Greenvine.Game.Network;
using Greenvine.Game.Tests.Net;
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Quest;

/// <summary>A screen whose requests go to a scripted server, with quest tables of the test's own.</summary>
public abstract class QuestNetScreenTest : ScreenTest, IDisposable
{
    /// <summary>
    /// These four initialisers run before the constructor body replaces the tables, so they keep
    /// the loaded ones.
    /// </summary>
    readonly MasterQuest loadedQuests = MasterData.Quest;
    readonly MasterWealthList loadedWealth = MasterData.Wealth;
    readonly MasterItemList loadedItems = MasterData.Item;
    readonly MasterEnemy loadedEnemies = MasterData.Enemy;

    protected QuestNetScreenTest()
    {
        (NetworkRequest.SessionID, NetworkRequest.SessionCount) = (0, 0);
        GameDefine.sAPI_URL = Server.Address;
        MasterData.Item = new MasterItemList { List = [new() { DF = 10710001, NAME = "癒傷草" }] };
        MasterData.Item.MakeMap();
        MasterData.Enemy = new MasterEnemy();
        MasterData.Wealth = new MasterWealthList { List = [new() { DF = 4, NAME = "銀湯匙", ICON = 4, CATEG = 1 }] };
        MasterData.Wealth.MakeMap();
        Prefab.Spawn<Game_UI_Common>("System/Services/Game_UI_Common", Root);
        QuestDetailWindow.ResetRequests();
        QuestAcheiveManager.ResetExec();
    }

    protected ScriptedServer Server { get; } = new();

    /// <summary>The actions sent so far, by their last word ("Show", "Start", "Giveup").</summary>
    protected List<string> Sent => [.. Server.Requests.Select(request => request.Path.TrimEnd('/').Split('/')[^1])];

    /// <summary>
    /// Call it before the window under test looks a quest up; a quest not passed here is not in the
    /// table.
    /// </summary>
    protected static void UseQuests(params MasterQuestInfo[] quests)
    {
        MasterData.Quest = new MasterQuest { List = [.. quests] };
        MasterData.Quest.MakeMap();
        // The titles that open quests, of which these hold none.
        MasterData.Degree = new MasterDegree();
    }

    /// <summary>Runs frames until every request has been answered and its callback has run.</summary>
    protected static void Answered()
    {
        // Gives up after 30 seconds, so that a request left unanswered fails the test with a
        // message and does not hang the run.
        var deadline = Environment.TickCount64 + 30_000;
        while (NetworkManager.IsExec())
        {
            Assert.True(Environment.TickCount64 < deadline, "The queue never emptied.");
            Thread.Yield();
            EngineLoop.Step();
        }

        Settle();
    }

    protected static ResponseDataCommon Error(int code) => new() { ERR = code };

    protected static QuestDetail Record(int df, EQuestSTT state, EQuestCategory category = EQuestCategory.Sub_Normal, CostInfo? cost = null) =>
        new() { DF = df, STT = (int)state, CATEG = (int)category, CST = cost };

    protected static QuestShowResponse Shown(QuestDetail quest, InventoryList? inventory = null) =>
        new() { ERR = 0, INV = inventory, API = new QuestShow { QST = quest } };

    /// <summary>
    /// Implemented explicitly so that xUnit's disposal enters here, while the plain Dispose call at
    /// the end reaches the inherited method and does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        QuestDetailWindow.ResetRequests();
        QuestAcheiveManager.ResetExec();
        Server.Dispose();
        (MasterData.Quest, MasterData.Wealth, MasterData.Item, MasterData.Enemy) = (loadedQuests, loadedWealth, loadedItems, loadedEnemies);
        Dispose();
    }
}
