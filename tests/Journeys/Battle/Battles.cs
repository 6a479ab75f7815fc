namespace Greenvine.Journeys;

/// <summary>What the battle journeys do alike: meeting an enemy on the field, and asking whether a battle item can be thrown.</summary>
static class Battles
{
    /// <summary>Walks up to an enemy of the field, shared or the player's own, until a battle with it begins.</summary>
    public static Player Meet(Player player, int enemy, float seconds = Player.Patience)
    {
        for (var tries = 0; tries < 5 && !player.InGame(() => Game_Manager.GetInst()!.IsBattleNowOrWill()); tries++)
        {
            var place = player.InGame(() => RealtimeView_MultiPlay.EnemyList.Values.Concat(RealtimeView_MultiPlay.EnemyLocalList.Values)
                .First(found => found.DF == enemy).Position);
            player.Walk(place.X, place.Z);
        }
        return player.Until(() => player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.BattleArea, "the battle", seconds);
    }

    /// <summary>Whether an item button can be tapped: its party stands and its cool-down has run out.</summary>
    public static bool IsReady(BattleItemListItem? button) => button != null && button.IsPartyActive() && button.slider.Value <= 0;
}
