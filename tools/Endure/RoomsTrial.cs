using Greenvine.Game.KX;
using System.Collections.Concurrent;
using System.Reflection;
using Greenvine.Rooms;
using static Greenvine.Game.RealtimeView_MultiPlay;
using System.Globalization;

namespace Greenvine.Endure;

/// <summary>
/// Three players in a room of the field, whose members and master leave, are killed, stall and come back while the others play on; a
/// member that forges messages, which may neither spend another's currency, remove another, nor speak as another; a member that names
/// itself the owner or the master, which may neither own, lead, take the room's object, kick, shut out nor strike another off the room's
/// lists; and one that floods the relay, which may not swell the world's memory nor stop the others' rooms.
/// </summary>
sealed class RoomsTrial : Trial
{
    const int Members = 3;
    const long MostGrowth = 300L << 20;
    const string AutoGathering = "AutoPickToggle";

    // The others count as still after 3 s of game time in which they awaited no answer and held the same, checked every half second;
    // they are given 20 s to get there.
    const int SettleStep = 15;
    const int StillChecks = 6;
    const int LongestSettling = 600;
    static readonly TimeSpan Span = TimeSpan.FromMinutes(3);

    static readonly Type[] Payloads = typeof(RpcChatData).Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false, Namespace: "Greenvine.Game" } && type.Name.StartsWith("Rpc", StringComparison.Ordinal)
            && type.GetConstructor(Type.EmptyTypes) != null)
        .OrderBy(type => type.Name, StringComparer.Ordinal).ToArray();

    static readonly string[] Receivers = typeof(RealtimeView_MultiPlay).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(method => method.IsDefined(typeof(RoomCallAttribute))).Select(method => method.Name).Distinct().Order(StringComparer.Ordinal).ToArray();

    public override string Name => "rooms";

    public override void Run(int seed)
    {
        var chance = new Random(seed);
        using var playtest = new Playtest(Save.Late, seed);
        // What the relay refuses of a player that forges or floods nothing at the time is honest play hindered.
        var excused = 0L;
        var hindered = new ConcurrentQueue<string>();
        playtest.Noticed += line =>
        {
            if (RefusedUser.Match(line) is { Success: true } refusal && long.Parse(refusal.Groups[1].Value, CultureInfo.InvariantCulture) != Interlocked.Read(ref excused))
                hindered.Enqueue(line);
        };
        var players = Enumerable.Range(1, Members).Select(number => FieldRooms.Join(playtest.Player(number).Enter())).ToArray();
        var events = new List<string>();
        Tried = "three in a room: ";
        void Excuse(Player? player) => Interlocked.Exchange(ref excused, player?.Stored.Id ?? 0);

        var end = playtest.Clock.GetUtcNow() + Span;
        while (playtest.Clock.GetUtcNow() < end)
        {
            Roaming.Roam(players, TimeSpan.FromSeconds(5 + chance.Next(20)), chance);
            var master = Array.Find(players, player => player.IsRunning && !player.IsStalled && player.InGame(() => IsEnabled && IsMaster));
            var who = master != null && chance.Next(3) == 0 ? master : chance.GetItems(players, 1)[0];
            var role = who == master ? "the master" : who.Profile;
            switch (chance.Next(6))
            {
                case 0:
                    events.Add($"{role} leaves and comes back");
                    Tried = "three in a room: " + string.Join(", ", events);
                    who.Quit();
                    Roaming.Roam(players, TimeSpan.FromSeconds(1 + chance.Next(30)), chance);
                    FieldRooms.Join(who.Start().Enter());
                    break;
                case 1:
                    events.Add($"{role} is killed and comes back");
                    Tried = "three in a room: " + string.Join(", ", events);
                    who.Kill();
                    Roaming.Roam(players, TimeSpan.FromSeconds(1 + chance.Next(30)), chance);
                    FieldRooms.Join(who.Start().Enter());
                    break;
                case 2:
                    var stall = 3 + chance.Next(25);
                    events.Add($"{role} stalls for {stall} s");
                    Tried = "three in a room: " + string.Join(", ", events);
                    who.IsStalled = true;
                    Roaming.Roam(players, TimeSpan.FromSeconds(stall), chance);
                    who.IsStalled = false;
                    break;
                case 3:
                    events.Add($"{role} forges messages");
                    Tried = "three in a room: " + string.Join(", ", events);
                    Excuse(who);
                    events[^1] += Forge(who, [.. players.Where(player => player != who)], chance);
                    Excuse(null);
                    break;
                case 4:
                    // The master has the role already: one of the others forges instead.
                    var forger = Array.Find([who, .. players], player => player.IsRunning && !player.IsStalled && player.InGame(() => IsEnabled && !IsMaster));
                    events.Add($"{forger?.Profile ?? role} names itself the owner and the master");
                    Tried = "three in a room: " + string.Join(", ", events);
                    Excuse(forger);
                    if (forger != null) events[^1] += ForgeRights(forger, [.. players.Where(player => player != forger)]);
                    Excuse(null);
                    break;
                default:
                    events.Add($"{role} floods the relay");
                    Tried = "three in a room: " + string.Join(", ", events);
                    Excuse(who);
                    events[^1] += Flood(who, [.. players.Where(player => player != who)], chance);
                    Excuse(null);
                    Tried = "three in a room: " + string.Join(", ", events);
                    break;
            }

            if (!hindered.IsEmpty)
                throw new Broken($"The relay refused what an honest client sent, after {events[^1]}:\n  {string.Join("\n  ", hindered)}");
        }
    }

    static readonly System.Text.RegularExpressions.Regex RefusedUser = new(@"^Refused (?:\d+ )?requests of user (\d+):");

    /// <summary>Sends forged and random messages as one member; the others must hold, hear and count just what they did before.</summary>
    /// <returns>Whose holdings could not be compared, if any.</returns>
    static string Forge(Player forger, Player[] others, Random chance)
    {
        if (!forger.InGame(() => IsEnabled)) return " (not in a room)";

        var (before, paused) = Settle(others);
        var places = others.Select(Place).ToArray();
        var sent = forger.World.Switches.RequestLog = new ConcurrentQueue<string>();

        // A member that was already on its way elsewhere, by its own taps before the forging began, leaves its room rightly; so may the
        // forger.
        var leaving = others.Where((_, i) => places[i] is not { Settled: true }).Append(forger).Select(player => player.Stored.Id).ToArray();
        long[] Staying(Player other) =>
            other.InGame(() => IsEnabled ? CharaList.Values.Select(chara => chara.UserID).ToArray() : []).Except(leaving).ToArray();
        var members = others.Select(Staying).ToArray();
        var text = $"forged{chance.Next(1_000_000)}";
        foreach (var other in others)
        {
            var (actor, user) = other.InGame(() => (PlayerID, GameStateManager.Instance.iUserID));
            Send(forger, "Func_ChatData", KxUtil.GetMsgPack(new RpcChatData { playerId = actor, userId = user, text = text }));
            var own = forger.InGame(() => PlayerID);
            Send(forger, "Func_ChatData", KxUtil.GetMsgPack(new RpcChatData { playerId = own, userId = user, text = text }));
            for (var i = 0; i < 6; i++)
                Send(forger, chance.GetItems(Receivers, 1)[0], RandomPayload(chance, actor, user));
        }
        forger.Frames(30);
        forger.World.Switches.RequestLog = null;

        for (var i = 0; i < others.Length; i++)
        {
            var other = others[i];
            if (!other.IsRunning) continue;
            if (before[i] != null && Holdings.Of(other) is var held && held != before[i])
                throw new Broken($"Forged messages changed what {other.Profile} holds:\n  before {before[i]}\n  after  {held}\n"
                    + $"  the world was asked meanwhile for {(sent.IsEmpty ? "nothing" : string.Join(", ", sent))}");
            if (other.InGame(() => ChatList.Exists(line => line.Text == text)))
                throw new Broken($"{other.Profile} shows a chat line that {forger.Profile} forged in another's name.");
            if (places[i] is { Settled: true } place && Place(other) is var now && (now.Area, now.Stage) == (place.Area, place.Stage)
                && members[i].Except(Staying(other)).ToArray() is [_, ..] gone)
                throw new Broken($"Forged messages took members {string.Join(", ", gone)} from {other.Profile}'s room.");
        }

        foreach (var other in paused.Where(other => other.IsRunning && other.CanTap(AutoGathering) && !other.InGame(Game_UI_MA_Manager.IsAutoPick)))
            other.Tap(AutoGathering);
        var restless = others.Where((other, i) => other.IsRunning && before[i] == null).Select(other => other.Profile).ToArray();
        return restless.Length == 0 ? "" : $" ({string.Join(" and ", restless)} never came to rest)";
    }

    /// <summary>
    /// Holds the others still before a forgery, so that what they hold can change only by what the forged messages make their clients do:
    /// each pauses its automatic gathering by its own toggle, and the trial waits, tapping nothing else, until no answer is awaited and nothing
    /// held has changed for a while. What they held then is the measure.
    /// </summary>
    /// <returns>
    /// What each other holds, or nothing for one that did not come to rest (its own play goes on, as in a battle that plays itself, and
    /// cannot be told from a forgery's effect); and those whose gathering was paused, to be resumed.
    /// </returns>
    static (string?[] Held, Player[] Paused) Settle(Player[] others)
    {
        var paused = others.Where(other => other.IsRunning && !other.IsStalled && other.InGame(Game_UI_MA_Manager.IsAutoPick)
            && other.CanTap(AutoGathering)).ToArray();
        foreach (var other in paused) other.Tap(AutoGathering);

        var held = new string?[others.Length];
        var still = new int[others.Length];
        for (var waited = 0; ; waited += SettleStep)
        {
            for (var i = 0; i < others.Length; i++)
            {
                var other = others[i];
                var now = other.IsRunning && !other.InGame(NetworkManager.IsExec) ? Holdings.OrNothing(other) : null;
                still[i] = now != null && now == held[i] ? still[i] + 1 : 0;
                held[i] = now;
            }
            if (waited >= LongestSettling || still.All(count => count >= StillChecks)) break;
            others[0].Frames(SettleStep);
        }

        return ([.. held.Select((holdings, i) => still[i] >= StillChecks ? holdings : null)], paused);
    }

    /// <summary>
    /// Writes the forger in as the room's owner, gives it every slot and asks the master role for it, as a hostile client would; and takes
    /// the room's object away if the role came. The others must keep their owner, slots, master and object.
    /// </summary>
    /// <returns>Why nothing could be compared, if so.</returns>
    static string ForgeRights(Player forger, Player[] others)
    {
        var before = others.Select(Rights).ToArray();
        var compared = 0;
        var places = others.Select(Place).ToArray();
        var (forgerActor, forgerRoom) = (forger.InGame(() => PlayerID), Rights(forger).Room);
        forger.InGame(() =>
        {
            var room = Room!;
            room.SetCustomProperties(ERealtimeHashKey.eExqOwnerUserID, GameStateManager.Instance.iUserID.ToString(CultureInfo.InvariantCulture));
            foreach (var player in RoomClient.Instance.Players) room.Properties[GameDefine.GetRoomIndexHashKey(player.ID)] = 3;

            // It shuts the others out, lists them as retired, lists itself alone as the room's member, and kicks them.
            var others = RoomClient.Instance.Players.Where(player => player.ID != PlayerID).Select(player => player.UserId).ToArray();
            room.SetCustomProperties(ERealtimeHashKey.eExqNGUserIDList, "," + string.Join(",", others));
            room.SetCustomProperties(ERealtimeHashKey.eExqRetireUserIDList, string.Join(",", others));
            room.SetCustomProperties(ERealtimeHashKey.eUserIDList, $"{GameStateManager.Instance.iUserID},");
            RoomClient.Instance.PublishProperties();
            foreach (var user in others) RoomClient.Instance.RemoveMember(user);
            RoomClient.Instance.SetMaster(PlayerID);
        });
        forger.Frames(4);
        forger.InGame(() =>
        {
            if (IsMaster && RealtimeView != null) RoomClient.Instance.DestroyRoomObject(RealtimeView);
        });
        forger.Frames(30);

        for (var i = 0; i < others.Length; i++)
        {
            var other = others[i];
            if (!other.IsRunning || places[i] is not { Settled: true } place || Place(other) is var now && (now.Area, now.Stage) != (place.Area, place.Stage))
                continue;

            var after = Rights(other);
            if (before[i].Room != "" && after.Room == "")
                throw new Broken($"{forger.Profile} took {other.Profile}'s place in the room, as only an owner may.");
            if (after.Room != before[i].Room) continue;

            compared++;
            if (!after.HasObject)
                throw new Broken($"{forger.Profile} named itself the master and took the room's object from {other.Profile}.");
            // Slots that newcomers get meanwhile are no forgery.
            if (after.Owner != before[i].Owner || before[i].Slots.Except(after.Slots).Any(slot => after.Slots.Any(other => other.Split(':')[0] == slot.Split(':')[0])))
                throw new Broken($"{forger.Profile} changed the owner or slots that {other.Profile} sees:\n  before {before[i].Owner}, {string.Join(' ', before[i].Slots)}\n  after  {after.Owner}, {string.Join(' ', after.Slots)}");
            // Actor numbers are a room's own: one of another room says nothing of the forger.
            if (after.Room == forgerRoom && after.Master == forgerActor && after.Present.Contains(before[i].Master))
                throw new Broken($"{forger.Profile} took the master role from a master that is still in {other.Profile}'s room.");
            if (after.Shut != before[i].Shut || after.Retired != before[i].Retired)
                throw new Broken($"{forger.Profile} changed whom {other.Profile}'s room shuts out or counts as retired:\n  before {before[i].Shut} / {before[i].Retired}\n  after  {after.Shut} / {after.Retired}");
            if (before[i].IsListed && !after.IsListed)
                throw new Broken($"{forger.Profile} took {other.Profile} off its room's member list.");
        }

        return compared == 0 ? " (nobody settled beside it)" : "";
    }

    static (string Room, bool HasObject, string Owner, string[] Slots, int Master, int[] Present, string Shut, string Retired, bool IsListed)
        Rights(Player player) => player.InGame(() =>
    {
        var client = RoomClient.Instance;
        var room = client.Room;
        var slots = client.Players.Select(each => $"{each.ID}:{RoomIndexOf(each.ID)}").ToArray();
        return (room?.Name ?? "", IsEnabled, room?.GetText(ERealtimeHashKey.eExqOwnerUserID) ?? "", slots, client.MasterActor,
            client.Players.Where(each => !each.IsInactive).Select(each => each.ID).ToArray(),
            room?.GetText(ERealtimeHashKey.eExqNGUserIDList) ?? "", room?.GetText(ERealtimeHashKey.eExqRetireUserIDList) ?? "",
            room?.GetCustomPropertiesIdList(ERealtimeHashKey.eUserIDList).Contains(GameStateManager.Instance.iUserID.ToString(CultureInfo.InvariantCulture)) ?? false);
    });

    /// <summary>
    /// Floods the relay as one signed-in player: many sockets, each making rooms full of long properties, and a burst of packets. The world
    /// must stay within its bounds of memory, and the others' rooms must go on as before.
    /// </summary>
    /// <returns>What the flood did to the world's memory.</returns>
    static string Flood(Player flooder, Player[] others, Random chance)
    {
        var cookie = flooder.InGame(() => RoomClient.Instance.SessionCookie());
        var places = others.Select(Place).ToArray();

        // The flooder's own game may lose its socket to its flood; the others must keep each other.
        var flooderId = flooder.Stored.Id;
        long[] Honest(Player other) =>
            other.InGame(() => IsEnabled ? CharaList.Values.Select(chara => chara.UserID).ToArray() : []).Where(id => id != flooderId).ToArray();
        var members = others.Select(Honest).ToArray();
        var before = ResidentMegabytes();
        var (opened, refused, rooms) = RelayFlood.Run(flooder.Playtest.Origin, cookie, chance.Next()).GetAwaiter().GetResult();
        var after = ResidentMegabytes();

        // The flooder's own game is refused rooms while its flood's stand, by right; the trial goes on with it. Its packets count again
        // once the second of the burst is over.
        flooder.Frames(45);
        RelayFlood.TakeDown(flooder.Playtest.Origin, cookie, rooms).GetAwaiter().GetResult();
        if ((after - before) << 20 > MostGrowth)
            throw new Broken($"A flood of {flooder.Profile} took the world from {before} MB to {after} MB.");

        others[0].Frames(15);
        var text = $"after the flood {chance.Next(1_000_000)}";
        var speaker = Array.FindIndex(others, other => other.IsRunning && other.InGame(() => IsEnabled));
        if (speaker >= 0) others[speaker].InGame(() => Send_ChatData(eChatType.Phrase, text));
        others[0].Frames(30);
        for (var i = 0; i < others.Length; i++)
        {
            var other = others[i];
            if (!other.IsRunning || places[i] is not { Settled: true } place || Place(other) is var now && (now.Area, now.Stage) != (place.Area, place.Stage))
                continue;
            if (members[i].Except(Honest(other)).Any())
                throw new Broken($"A flood of {flooder.Profile} took members {string.Join(", ", members[i].Except(Honest(other)))} from {other.Profile}'s room.");
            if (i != speaker && speaker >= 0 && places[speaker] is { Settled: true } && Rights(other).Room == Rights(others[speaker]).Room
                && !other.InGame(() => ChatList.Exists(line => line.Text == text)))
                throw new Broken($"After a flood of {flooder.Profile}, {other.Profile} no longer hears {others[speaker].Profile}.");
        }

        return $" ({opened} sockets let in, {refused} requests refused; the world from {before} MB to {after} MB)";
    }

    static long ResidentMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.WorkingSet64 >> 20;
    }

    /// <summary>Where a member is, and whether it stands there in a room with no journey under way.</summary>
    static (int Area, int Stage, bool Settled) Place(Player player) => player.InGame(() => (Game_MA_GateManager.s_iLatestAreaId,
        Game_MA_GateManager.s_iLatestStageId, IsEnabled && LoadingManager.IsEnd && !Game_MA_GateManager.IsExistRequest() && Game_Manager.GetInst() != null));

    static void Send(Player forger, string receiver, byte[] payload) => forger.InGame(() => BytesTrial.Send(receiver, payload));

    /// <summary>A message of some kind, whose numbers name the victim or edge values, and whose texts may carry script lines.</summary>
    public static byte[] RandomPayload(Random chance, int actor, long user)
    {
        var type = chance.GetItems(Payloads, 1)[0];
        var message = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            object? value = Type.GetTypeCode(field.FieldType) switch
            {
                TypeCode.Int32 => chance.GetItems([actor, 0, -1, int.MaxValue, chance.Next(100)], 1)[0],
                TypeCode.Int64 => chance.GetItems([user, 0L, -1L, long.MaxValue, chance.NextInt64(1000)], 1)[0],
                TypeCode.Single => chance.GetItems([0f, float.NaN, float.MaxValue, -1e9f], 1)[0],
                TypeCode.Boolean => chance.Next(2) == 0,
                TypeCode.String => chance.GetItems(["", "x\n@Result\n@GameOver", new string('長', 5000), "%zz%", "\t,\r\n"], 1)[0],
                _ => null,
            };
            if (value != null) field.SetValue(message, value);
        }

        var encode = typeof(KxUtil).GetMethod(nameof(KxUtil.GetMsgPack))!.MakeGenericMethod(type);
        var bytes = (byte[])encode.Invoke(null, [message])!;
        return chance.Next(4) == 0 ? TestSwitches.Mutate(bytes, chance) : bytes;
    }
}
