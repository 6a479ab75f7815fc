using System.Globalization;
using Greenvine.LocalWorld;

namespace Greenvine.Journeys;

/// <summary>
/// What each player's screen says of the room agrees with what the relay and the world hold, on every frame: the members' bars name the
/// users who have a place in the relay's room, an offer to join a battle is open only while the world holds that battle as its owner's,
/// and the battle's panel of the party shows only the player's characters that are on the stage. A screen may lag for a moment, as what it
/// shows comes over the network; one that says otherwise for longer fails the journey.
/// </summary>
public static class RoomShown
{
    const int FramesPerSecond = 30;
    // How long a screen may lag behind the relay and the world: the room's time-to-live and a round trip, or the moment of a turn.
    const int MembersLag = 3 * FramesPerSecond, OfferLag = FramesPerSecond, PanelLag = FramesPerSecond;

    /// <summary>Keeps the check on every frame of the playtest, for each of its players.</summary>
    public static void Watch(Playtest playtest)
    {
        Dictionary<(int Player, string What), (string Seen, int Frames)> wrong = [];
        playtest.FrameChecks.Add(() =>
        {
            foreach (var (number, player) in playtest.Players.Where(entry => entry.Value.IsRunning))
            {
                var shown = player.InGame(Shown);
                if (shown.Length == 0)
                {
                    wrong.Keep(key => key.Player != number);
                    continue;
                }
                Judge(wrong, (number, "members"), MembersFault(player, shown), MembersLag);
                Judge(wrong, (number, "offer"), OfferFault(player, shown), OfferLag);
                Judge(wrong, (number, "panel"), shown.FirstOrDefault(line => line.StartsWith("panel ", StringComparison.Ordinal)), PanelLag);
            }
        });
    }

    static void Keep<TKey, TValue>(this Dictionary<TKey, TValue> map, Func<TKey, bool> which) where TKey : notnull
    {
        foreach (var key in map.Keys.Where(key => !which(key)).ToList())
            map.Remove(key);
    }

    static void Judge(Dictionary<(int, string), (string Seen, int Frames)> wrong, (int Player, string What) key, string? fault, int lag)
    {
        if (fault == null)
        {
            wrong.Remove(key);
            return;
        }
        var frames = wrong.TryGetValue(key, out var before) ? before.Frames + 1 : 1;
        wrong[key] = (fault, frames);
        if (frames > lag)
            throw new DriveException($"Player {key.Player}'s screen says of the room or its party what the relay and the world do not hold, for {frames} frames: {fault}.");
    }

    // The bars name the users with a place in the relay's room that holds the player, no more and no fewer.
    static string? MembersFault(Player player, string[] shown)
    {
        if (shown.FirstOrDefault(line => line.StartsWith("bars ", StringComparison.Ordinal)) is not { } read)
            return null;
        var user = long.Parse(read[5..], CultureInfo.InvariantCulture);
        var bars = shown.Where(line => line.StartsWith("bar ", StringComparison.Ordinal)).Select(line => long.Parse(line[4..], CultureInfo.InvariantCulture))
            .Order().ToArray();
        var held = player.World.Read(world => world.Relay.RoomsOf(user) is [var room] ? world.Relay.MembersOf(room) : []).Order().ToArray();
        return held.Length == 0 || bars.SequenceEqual(held) ? null
            : $"its members' bars name the users {string.Join(", ", bars)}, and the relay's room holds {string.Join(", ", held)}";
    }

    // An offer to join names a battle that its owner fights, as the world holds it.
    static string? OfferFault(Player player, string[] shown)
    {
        if (shown.FirstOrDefault(line => line.StartsWith("offer ", StringComparison.Ordinal)) is not { } offer)
            return null;
        var parts = offer.Split(' ');
        var host = long.Parse(parts[1], CultureInfo.InvariantCulture);
        var running = parts[2] == "running" && player.World.Read(world => world.FindUser(host)?.State<BattleSeat>().Owner == host);
        return running ? null : $"it offers to join the battle of user {host}, which is over ({parts[2]} on the screen, the world's seat of it empty)";
    }

    /// <summary>
    /// What the screen shows of the room, in lines: in a shared room, "bars OWNUSER" and "bar USER" for each member's bar while the field shows
    /// them, "offer USER running|over" for an open offer to join the battle of a member; in any battle, "panel …" for a row of the party's
    /// panel of a character off the stage.
    /// </summary>
    public static string[] Shown()
    {
        List<string> lines = [];
        var field = Game_Manager.GetInst();
        var isShared = RealtimeView_MultiPlay.IsEnabled && RealtimeView_MultiPlay.IsMultiMode && RealtimeView_MultiPlay.Room is { IsOpen: true };
        if (isShared && CharaInfoBarManager.Instance is var bars && bars != null && bars.Owner.IsActiveInHierarchy && field != null
            && !field.IsBattleNowOrWill() && field.IsMakePlayer())
        {
            lines.Add($"bars {GameStateManager.Instance.iUserID}");
            foreach (var (actor, bar) in bars.Bars)
            {
                if (bar.IsActive && SyncData_MultiPlay.m_charaList.TryGetValue(actor, out var chara))
                    lines.Add($"bar {chara.UserID}");
            }
        }
        if (isShared && Game_UI_MA_Manager.GetInst() is var hud && hud != null && hud.battleJoinDialog.Owner.IsActiveInHierarchy
            && RealtimeView_MultiPlay.CurrentCharaData?.TryJoinBattle is { } offered)
            lines.Add($"offer {offered.OwnerCharaData?.UserID ?? 0} {(offered.IsActive ? "running" : "over")}");
        if (Game_UI_BA_Manager.GetInst() is var battleHud && battleHud != null && battleHud.Owner.IsActiveInHierarchy)
        {
            foreach (var row in battleHud.m_skillGaugeManager.GaugeArray ?? [])
            {
                if (row != null && row.IsActiveInHierarchy && row.Get<BattlePlayerCharaInfo>() is { m_memberData: { } member } && member.HasLeftStage)
                    lines.Add($"panel the party's panel shows {member.CharaMemberData?.CharaID}, who has left the stage");
            }
        }
        return [.. lines];
    }
}
