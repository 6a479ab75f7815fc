/*
 * Stops, restarts or disturbs the local world under a running client, then checks what the player
 * is told and which requests are sent again. Each test brings the client up, causes trouble
 * through Playtest or the world's Switches, and answers the dialogs by their button texts.
 * LogRequests hands the world a queue to write to and Asked counts its entries, so a count covers
 * only what came after LogRequests was called.
 */
using System.Collections.Concurrent;

namespace Greenvine.Journeys;

public sealed class ConnectionJourneys : Journey
{
    /// <summary>
    /// The question behind this text is answered against first expectation: 取消 sends the request
    /// again, 確定 gives up and returns to the title.
    /// </summary>
    const string Unreachable = "無法連線伺服器";

    /// <summary>
    /// xUnit makes a new instance for each test case, so the queue starts empty. It is concurrent
    /// so that the world can add to it while Asked counts.
    /// </summary>
    readonly ConcurrentQueue<string> requests = [];

    [Fact]
    public void With_the_world_stopped_a_request_asks_and_succeeds_once_it_is_back()
    {
        var player = Start(Save.Early);
        Playtest.StopWorld();
        // The world is still down at the first tap, so the retry fails and the question must come
        // back.
        player.Sees(Unreachable).Tap("取消").Seconds(1).Sees(Unreachable);

        Playtest.StartWorld();
        // Called after the restart but before the tap, so that the repeated request is the first
        // to be counted.
        LogRequests(player);
        player.Tap("取消").Until(() => Asked("server/Status") == 1, "the title to go on");

        Assert.Equal(1, Asked("server/Info"));
        Assert.False(player.CanSee(Unreachable));
    }

    [Fact]
    public void A_request_from_the_hub_waits_for_a_stopped_world_and_is_answered_once_it_is_back()
    {
        var player = Enter(Save.Late);
        Playtest.StopWorld();
        player.InGame(() => NetworkManager.WealthInfo(null));
        player.Sees(Unreachable).Tap("取消").Seconds(1).Sees(Unreachable);

        Playtest.StartWorld();
        LogRequests(player);
        player.Tap("取消").Until(() => Asked("wealth/Info") == 1, "the request to be sent again").Seconds(2);

        Assert.False(player.CanSee(Unreachable));
        // No request may still be under way, or the hub would go on waiting after the answer.
        Assert.False(player.InGame(NetworkManager.IsExec));
    }

    [Fact]
    public void Giving_up_drops_the_waiting_requests_and_starts_the_title_over()
    {
        var player = Start(Save.Early);
        Playtest.StopWorld();
        // This request waits behind the failed one, and giving up must drop it too, which the
        // final count of 0 shows.
        player.Sees(Unreachable).InGame(() => NetworkManager.WealthInfo(null));

        Playtest.StartWorld();
        LogRequests(player);
        player.Tap("確定").Until(() => Asked("server/Status") == 1, "the title to start over");

        Assert.Equal(0, Asked("wealth/Info"));
    }

    [Theory]
    [InlineData("maintenance", "服务器维护中", "確認")]
    [InlineData("stop", "服务器已停服", "確認")]
    [InlineData("failure", "請稍後再試", "確認")]
    [InlineData("damage", "發生了原因不明的錯誤", "OK")]
    public void A_failed_answer_is_explained_and_leads_to_the_title(string trouble, string message, string button)
    {
        var player = Start(Save.Early);
        var switches = player.World.Switches;
        LogRequests(player);
        switches.Maintenance = trouble == "maintenance";
        switches.Stopped = trouble == "stop";
        // With times at 0 the switch does nothing, so each row causes only its own trouble.
        switches.Refuse("server/Info", -7, "請稍後再試", times: trouble == "failure" ? 1 : 0);
        switches.Damage("server/Info", times: trouble == "damage" ? 1 : 0);

        player.Sees(message);
        // Lifted before the tap, or the restarted title would fail again. The refusal and the
        // damage end by themselves after one use.
        switches.Maintenance = switches.Stopped = false;
        player.Tap(button).Until(() => Asked("server/Status") == 1, "the title to start over");

        // One failed request and one from the restarted title; server/Status is reached only the
        // second time.
        Assert.Equal(2, Asked("server/Info"));
    }

    [Fact]
    public void Maintenance_met_in_the_hub_leads_back_to_the_title()
    {
        var player = Enter(Save.Early);
        player.World.Switches.Maintenance = true;
        player.InGame(() => NetworkManager.WealthInfo(null));

        player.Sees("服务器维护中");
        player.World.Switches.Maintenance = false;
        player.Tap("確認").Sees("開始遊戲");
    }

    [Fact]
    public void A_message_from_outside_the_game_stays_in_front_of_the_question_that_a_failing_request_asks_after_it()
    {
        const string Told = "本機世界無法啟動。";
        var player = Start(Save.Early);
        // Drops the first try and each silent retry; with one fewer, the request would succeed and
        // no question would appear.
        player.World.Switches.Drop("server/Status", times: 1 + HttpCall.LostConnectionRetries);
        player.InGame(() => PlayerNotice.Tell(Told));

        player.Sees(Told).Sees(Unreachable).Tap("確認").StopsSeeing(Told);
        player.Tap("取消").StopsSeeing(Unreachable);
    }

    [Fact]
    public void A_delayed_answer_shows_the_indicator_and_a_dropped_one_is_fetched_again_unasked()
    {
        var player = Start(Save.Early);
        LogRequests(player);
        player.World.Switches.Delay("server/Info", TimeSpan.FromSeconds(5));
        player.World.Switches.Drop("server/Status");

        // The answer takes 5 s. Looking after 4 s, for at most half a second, finds the indicator
        // while the client is still waiting.
        player.Until(() => Asked("server/Info") == 1).Seconds(4).Sees("載", seconds: 0.5f);
        Assert.Equal(0, Asked("server/Status"));

        // Two requests are expected, the dropped one and its repeat, with no question to the
        // player in between.
        player.Until(() => Asked("server/Status") == 2, "the dropped request to be sent again");
        Assert.False(player.CanSee(Unreachable));
    }

    [Fact]
    public void The_client_holds_what_the_world_stores_after_both_have_been_restarted()
    {
        var player = Enter(Save.Late).Quit();
        Playtest.StopWorld();
        Playtest.StartWorld();

        player.Start().Enter().Until(() => player.InGame(() => GameStateManager.Instance.sParty != null), "the home entry");

        // Read from the restarted world, so the comparison covers what survived there as well as
        // what the client loaded.
        var stored = player.World.Stored(player.Profile);
        Assert.Equal(stored.Id, player.InGame(() => GameStateManager.Instance.iUserID));
        Assert.Equal(stored.Wallet[EWealthKind.eETHER], player.InGame(() => GameStateManager.Instance.Mana));
        Assert.Equal(stored.Inventory.Items.Count, player.InGame(() => GameStateManager.Instance.Inventory.AllAndContainer.Count));
        Assert.Equal(stored.Party.Formation.Count, player.InGame(() => GameStateManager.GetPartyCharaDataList().Count));
    }

    void LogRequests(Player player) => player.World.Switches.RequestLog = requests;

    int Asked(string path) => requests.Count(request => request.EndsWith(path));
}
