namespace Greenvine.Journeys;

/// <summary>What the battle journeys do alike: meeting an enemy on the field, and asking whether a battle item can be thrown.</summary>
static class Battles
{
    /// <summary>
    /// Walks up to an enemy of the field, shared or the player's own, until a battle with it begins. The others on the way are passed
    /// unmet, as the journeys that meet one are about its battle; a battle with any other fails.
    /// </summary>
    public static Player Meet(Player player, int enemy, float seconds = Player.Patience)
    {
        BattleWatch.Watch(player.Playtest);
        for (var tries = 0; tries < 5 && !player.InGame(() => Game_Manager.GetInst()!.IsBattleNowOrWill()); tries++)
        {
            var place = player.InGame(() =>
            {
                RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = Unmet;
                return RealtimeView_MultiPlay.EnemyList.Values.Concat(RealtimeView_MultiPlay.EnemyLocalList.Values).First(found => found.DF == enemy).Position;
            });
            player.Walk(place.X, place.Z).InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = 0);
            player.Frames(2);
        }
        player.Until(() => player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.BattleArea, "the battle", seconds);
        player.Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData != null), "the battle's record");
        Assert.Equal(enemy, player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.EnemyData?.DF));
        return player;
    }

    const float Unmet = 3600;

    /// <summary>
    /// Waits for the opening of a battle to pass, looking over the screen, as a player does, while its banner shows with the plates of
    /// the members under it, and for the banner to go.
    /// </summary>
    /// <param name="looks">Off for a journey that looks at the plates itself once the opening has passed.</param>
    public static Player PastTheOpening(Player player, bool looks = true)
    {
        const string Banner = "先手攻擊！";
        // Only the player who met the enemy opens the battle; one who joins it comes in on the way.
        player.Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData is { IsOwner: false }
            || Game_BattleArea_MultiPlay.GetInst() is { IsOpened: true }), "the battle's opening", 30);
        // The banner shows from the frame after its announcement, or else another opening plays in its place.
        while (player.CanSee(Banner) || player.InGame(() => GuideManager.Instance.IsMove))
            (looks ? player.Glance() : player).Frames(6);
        return player;
    }

    /// <summary>Whether an item button can be tapped: its party stands and its cool-down has run out.</summary>
    public static bool IsReady(BattleItemListItem? button) => button != null && button.IsPartyActive() && button.slider.Value <= 0;

    /// <summary>Walks up to the member who is fighting, offered the battle on the way as in play, and says yes to joining.</summary>
    public static Player JoinTheFight(Player guest)
    {
        var host = guest.InGame(() => SyncData_MultiPlay.m_charaList.Values.First(chara => chara.BattleData != null).Position);
        return guest.MeetsEnemies().Walk(host.X, host.Z).Sees("正在戰鬥中。要一起參加嗎？", 20).Tap("參加");
    }

    /// <summary>The given player and others, two in all by default, share a room on the upper meadow, each seeing the others.</summary>
    public static Player[] InTheUpperMeadow(Player first, int count = 2) =>
        InTheUpperMeadow([first, .. Enumerable.Range(2, count - 1).Select(number => first.Playtest.Player(number).Enter())]);

    /// <summary>Players who have entered the game share a room on the upper meadow, each seeing the others.</summary>
    public static Player[] InTheUpperMeadow(Player[] players)
    {
        foreach (var player in players)
            player.InGame(SharedRoom).Travel(1, stage: 2);
        foreach (var player in players)
            player.Until(() => player.InGame(() => SyncData_MultiPlay.m_charaList.Count) >= players.Length, "the other members");
        return players;
    }

    /// <summary>
    /// Walks up to the owner of a battle of the room, who keeps the place where the battle began, until asked to join it, as in play.
    /// </summary>
    public static Player WalkUpToTheBattle(Player guest, int battle)
    {
        var host = guest.InGame(() => SyncData_MultiPlay.m_battleList[battle].OwnerCharaData!.Position);
        return guest.MeetsEnemies().Walk(host.X, host.Z).Sees("正在戰鬥中。要一起參加嗎？", 20);
    }

    /// <summary>Lets the player share a room of the field with others, as the multiplayer lessons do.</summary>
    public static void SharedRoom()
    {
        TutorialManager.Instance.SetFlag(eTutorial.First_Unlock_MultiPlay, true);
        TutorialManager.Instance.SetFlag(eTutorial.First_Field_MultiPlay, true);
        Game_MA_GateManager.SetMultiRequest(true, store: false);
    }
}
