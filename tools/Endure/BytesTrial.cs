using Greenvine.Game.KX;
using System.Collections.Concurrent;
using System.Reflection;
using Greenvine.Rooms;

namespace Greenvine.Endure;

/// <summary>
/// Mutated answers (version lists, bundles and spawn lists among them, since every start downloads), mutated requests to the local world,
/// mutated room messages, and a mutated preference file or a profile's file and folder of the wrong kind: the game must give a clear error or
/// drop the message, and neither crash, hang nor run away with memory. And an earlier request sent again as it was, which must change nothing
/// that the player holds.
/// </summary>
sealed class BytesTrial : Trial
{
    const long MostMemory = 2L << 30;
    static readonly TimeSpan Afterwards = TimeSpan.FromSeconds(60);

    static readonly string[] Receivers = typeof(RealtimeView_MultiPlay).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(method => method.IsDefined(typeof(RoomCallAttribute))).Select(method => method.Name).Distinct().Order(StringComparer.Ordinal).ToArray();

    enum Target { Answer, Request, RoomMessages, Preferences, Replay }

    public override string Name => "bytes";

    public override void Run(int seed)
    {
        var chance = new Random(seed);
        var target = (Target)chance.Next(5);
        var save = chance.GetItems([Save.New, Save.Early, Save.Late], 1)[0];
        using var playtest = new Playtest(target == Target.RoomMessages ? Save.Late : save, seed);
        var players = target switch
        {
            Target.Answer or Target.Request => Spoil(playtest, target, chance),
            Target.RoomMessages => ForgeRoomMessages(playtest, chance),
            Target.Replay => Replay(playtest, chance),
            _ => SpoilPreferences(playtest, chance),
        };
        Roaming.Roam(players, Afterwards, chance);
        foreach (var player in players)
            if (player.InGame(() => GC.GetTotalMemory(false)) is var used and > MostMemory)
                throw new Broken($"{player.Profile} holds {used >> 20} MB.");
    }

    Player[] Spoil(Playtest playtest, Target target, Random chance)
    {
        var (index, seed) = (chance.Next(chance.Next(2) == 0 ? 40 : 160), chance.Next());
        var log = playtest.World.Switches.RequestLog = new ConcurrentQueue<string>();
        var planned = false;
        playtest.AfterFrame = () =>
        {
            if (planned || log.Count < index) return;
            planned = true;
            if (target == Target.Answer) playtest.World.Switches.Garble("", seed);
            else playtest.World.Switches.Tamper("", seed);
        };

        var player = playtest.Player();
        EnterIfItCan(player);
        var spoilt = !planned ? "nothing, as it asked less"
            : target == Target.Answer ? log.ElementAtOrDefault(index) ?? "a request after the last"
            : log.Skip(index).FirstOrDefault(path => !path.StartsWith("/content/", StringComparison.Ordinal)) ?? "an action after the last";
        Tried = $"{playtest.Save} save, the {(target == Target.Answer ? "answer to request" : "action request from")} {index} mutated ({spoilt})";
        playtest.AfterFrame = null;
        return [player];
    }

    /// <summary>Plays a while, then sends one of the player's action requests again, with its cookie, as someone who saw it would.</summary>
    Player[] Replay(Playtest playtest, Random chance)
    {
        var sent = playtest.World.Switches.Recorder = new ConcurrentQueue<TestSwitches.SentRequest>();
        var player = playtest.Player();
        EnterIfItCan(player);
        if (player.IsRunning) Roaming.Roam([player], TimeSpan.FromSeconds(5 + chance.Next(40)), chance);
        player.Until(() => !player.IsRunning || !player.InGame(NetworkManager.IsExec), "the player's requests to be answered");
        playtest.World.Switches.Recorder = null;

        // The last one is answered from memory when it comes again, which is how a lost answer is recovered.
        var older = sent.ToArray()[..^1];
        if (older.Length == 0)
        {
            Tried = $"{playtest.Save} save, nothing sent again, as it asked less";
            return [player];
        }

        var request = chance.GetItems(older, 1)[0];
        var before = Holdings.OrNothing(player);
        var bytes = SendAgain(playtest.Origin, request);
        var answer = WireCodec.Decode<ResponseDataCommon>(bytes);
        var after = Holdings.OrNothing(player);
        Tried = $"{playtest.Save} save, request {Array.IndexOf(older, request)} of {older.Length + 1} sent again ({request.Path}): error {answer?.ERR}";
        if (after != before)
            throw new Broken($"Sending {request.Path} again changed what {player.Profile} holds:\n  before {before}\n  after  {after}");

        // A user's action that was carried out may be refused, or answered from memory with the very bytes of its first answer;
        // anything else carried it out again.
        var wasCarriedOut = WireCodec.Decode<ResponseDataCommon>(request.Answer) is { ERR: 0 };
        if (request.ForAUser && wasCarriedOut && answer is { ERR: 0 } && !bytes.SequenceEqual(request.Answer))
            throw new Broken($"{request.Path}, sent again after others, was carried out again.");
        return [player];
    }

    static byte[] SendAgain(Uri origin, TestSwitches.SentRequest request)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseCookies = false, UseProxy = false });
        using var message = new HttpRequestMessage(HttpMethod.Post, new Uri(origin, request.Path)) { Content = new ByteArrayContent(request.Body) };
        message.Content.Headers.TryAddWithoutValidation("Content-Type", request.ContentType);
        if (request.Cookie != "") message.Headers.TryAddWithoutValidation("Cookie", request.Cookie);
        using var response = http.Send(message);
        return response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
    }

    Player[] ForgeRoomMessages(Playtest playtest, Random chance)
    {
        var (victim, forger) = (FieldRooms.Join(playtest.Player(1).Enter()), FieldRooms.Join(playtest.Player(2).Enter()));
        var count = 1 + chance.Next(12);
        var sent = new List<string>();
        for (var i = 0; i < count; i++)
        {
            var receiver = chance.GetItems(Receivers, 1)[0];
            var payload = chance.Next(3) switch
            {
                0 => chance.GetItems<byte>([.. Enumerable.Range(0, 256).Select(value => (byte)value)], chance.Next(48)),
                1 => TestSwitches.Mutate(KxUtil.GetMsgPack(new RpcChatData { playerId = 1, text = "你好", userId = victim.Stored.Id }), chance),
                _ => TestSwitches.Mutate(RoomsTrial.RandomPayload(chance, 1, victim.Stored.Id), chance),
            };
            sent.Add(receiver);
            forger.InGame(() => Send(receiver, payload)).Frames(2);
        }

        Tried = $"{count} mutated room messages to {string.Join(", ", sent)}";
        return [victim, forger];
    }

    public static void Send(string receiver, byte[] payload)
    {
        var view = RealtimeView_MultiPlay.RealtimeView;
        if (view != null) view.Call(receiver, CallTarget.Others, payload);
    }

    Player[] SpoilPreferences(Playtest playtest, Random chance)
    {
        var player = playtest.Player().Enter().Quit();
        var file = Path.Combine(player.DataFolder, "preferences.json");
        if (!File.Exists(file)) throw new Broken("Quitting left no preference file.");
        Tried = $"{playtest.Save} save, " + chance.Next(3) switch
        {
            0 => MakeFolder(file),
            1 => MakeFile(Path.Combine(player.DataFolder, "Caches")),
            _ => Mutate(file, chance),
        };
        EnterIfItCan(player.Start());
        return [player];
    }

    static string Mutate(string file, Random chance)
    {
        File.WriteAllBytes(file, TestSwitches.Mutate(File.ReadAllBytes(file), chance));
        return "the preference file mutated";
    }

    static string MakeFolder(string file)
    {
        File.Delete(file);
        Directory.CreateDirectory(file);
        return $"{Path.GetFileName(file)} made a folder";
    }

    static string MakeFile(string folder)
    {
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "");
        return $"{Path.GetFileName(folder)} made a file";
    }

    /// <summary>A spoilt start may well end at the title or in a dialog; what follows judges whether it is usable.</summary>
    static void EnterIfItCan(Player player)
    {
        try
        {
            player.Enter();
        }
        catch (DriveException entering) when (!Journeys.IsFault(entering))
        {
        }
    }
}
