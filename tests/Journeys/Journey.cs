namespace Greenvine.Journeys;

/// <summary>Base of tests that play the game: a real client against a real local world, both ended with the test.</summary>
public abstract class Journey : IDisposable
{
    Playtest? playtest;

    /// <summary>The world and its clients, for further players and the clock.</summary>
    protected Playtest Playtest => playtest ?? throw new InvalidOperationException("The journey has not started.");

    public void Dispose() => playtest?.Dispose();

    /// <summary>Whether every frame is checked to show only the quest's marks that the player's quests stand behind.</summary>
    protected virtual bool WatchesQuestMarks => false;

    /// <summary>Whether every frame is checked to show the way to each running errand: the journeys that play errands.</summary>
    protected virtual bool WatchesTheWay => false;

    /// <summary>A player whose client has just been started.</summary>
    /// <remarks>The player checks the layout of every screen on which they look for something to tap.</remarks>
    /// <param name="checksEachTap">Off for a journey that looks at the layout itself and reports all that it finds at the end.</param>
    /// <remarks>
    /// Every frame, the field is checked to draw the player's own character and each companion once, each item that comes into the bag
    /// and each rise of a currency, on the header or in what the player holds, to be told on the screen, each room member with its own name over it, a lesson that
    /// holds the buttons to point at something in sight, a place's banner only on entering it, and, in the journeys of the field's quests, to show no quest's mark that the
    /// player's quests do not stand behind; and what each screen says of the room (who is in it, whose battle runs, who is in the party)
    /// to agree with what the relay and the world hold.
    /// </remarks>
    /// <param name="stock">What the player holds besides the save, as tools/drive's options set it.</param>
    protected Player Start(Save save = Save.New, int seed = 1, string? scene = null, bool checksEachTap = true, Stock? stock = null)
    {
        playtest = new(save, seed, scene: scene, stock: stock) { ChecksLayout = checksEachTap, PassesAwaitedMends = true };
        DrawnOnce.Watch(playtest);
        BagTold.Watch(playtest);
        WalletTold.Watch(playtest);
        NamedOver.Watch(playtest);
        RoomShown.Watch(playtest);
        SpeakersPresent.Watch(playtest);
        LessonHeld.Watch(playtest);
        placeBanners = PlaceBanners.Watch(playtest);
        if (WatchesQuestMarks)
            QuestMarksTrue.Watch(playtest);
        if (WatchesTheWay)
            WayShown.Watch(playtest);
        return playtest.Player();
    }

    Action? placeBanners;

    /// <summary>Takes off the check that a place's banner shows only on entering it: for a journey of the scene order that shows it.</summary>
    protected void ShowsBannersByScene()
    {
        if (placeBanners != null)
            Playtest.FrameChecks.Remove(placeBanners);
    }

    /// <summary>A player who has played through the title and has control.</summary>
    protected Player Enter(Save save = Save.Late, int seed = 1, Stock? stock = null) => Start(save, seed, stock: stock).Enter();

    /// <summary>Fails on any of these lines of the layout check, each given in full.</summary>
    protected static void LaidOutWell(IEnumerable<string> faults)
    {
        var lines = faults.ToArray();
        Assert.True(lines.Length == 0, "The screen is badly laid out:\n" + string.Join('\n', lines));
    }

    /// <summary>How the story speaks to a player, from the character that the world holds: 妳 to a female one, else 你.</summary>
    protected static string You(Player player) => player.Stored.Party.Hero.Look?.GEN == (int)eRaceKind.Human_Female ? "妳" : "你";

    /// <summary>Two players in one room of the meadow, the second having seen the first arrive.</summary>
    protected (Player First, Player Second) TwoOnTheMeadow()
    {
        Player[] players = [Enter(), Playtest.Player(2).Enter()];
        foreach (var member in players)
            member.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false)).Travel(1);
        var (first, second) = (players[0], players[1]);
        var firstId = first.InGame(() => RealtimeView_MultiPlay.PlayerID);
        second.Until(() => second.InGame(() => RealtimeView_MultiPlay.CharaList.ContainsKey(firstId)), "the first player to join the room");
        return (first, second);
    }
}
