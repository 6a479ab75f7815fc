namespace Greenvine.LocalWorld;

/// <summary>
/// One action request of a signed-in player, held before the world carries it out, so that a test can try it and others made from it on
/// the world as it stands. Nothing that a try does is kept, and each try draws the same dice.
/// </summary>
public sealed class ActionTrial
{
    readonly ActionRunner runner;
    readonly WorldStore store;
    readonly ServerAction action;
    readonly ActionRequest request;

    internal ActionTrial(ActionRunner runner, WorldStore store, ServerAction action, ActionRequest request)
    {
        (this.runner, this.store, this.action, this.request) = (runner, store, action, request);
        Seed = BitConverter.ToInt32(request.Fingerprint);
    }

    /// <summary>The answer of a request that the world threw on.</summary>
    public const int Threw = int.MinValue;

    /// <summary>Whether the two requests came to the same world.</summary>
    public bool IsOfTheSameWorld(ActionTrial other) => other.store == store;

    /// <summary>The end of the action's address, such as "home/Enter".</summary>
    public string Path => request.Path;

    /// <summary>The client's class of the action.</summary>
    public string Name => action.Name;

    /// <summary>The class of the request's body, if it has one.</summary>
    public Type? RequestType => action.RequestType;

    /// <summary>The body as it came.</summary>
    public byte[] Body => request.Body;

    /// <summary>The dice that every try of this request draws, until it is set to others.</summary>
    public int Seed { get; set; }

    /// <summary>A copy of the request as it came, to change.</summary>
    public object? Request() => RequestType == null ? null : WireCodec.Decode(RequestType, request.Body);

    public byte[] Encode(object? body) => RequestType == null ? [] : WireCodec.Encode(RequestType, body);

    /// <summary>
    /// Carries out the bodies one after another, as the sender's session would send them, each counted as that many successes after
    /// the request's own, and gives what the world held before and after them all; nothing of it is kept.
    /// </summary>
    public TrialRun Try(params (byte[] Body, int CountAhead)[] sent) => TryAs(action, request.Path, sent);

    /// <summary>Carries out, in this request's place and with its session's count, an earlier request of another action as it came.</summary>
    public TrialRun TryInstead(ActionTrial earlier) => TryAs(earlier.action, earlier.request.Path, [(earlier.request.Body, 0)]);

    TrialRun TryAs(ServerAction action, string path, (byte[] Body, int CountAhead)[] sent) => store.Try((database, makeWorld) =>
    {
        var caller = Caller(database);
        var before = Snapshot(database);
        var answers = new List<int>();
        string? fault = null;
        foreach (var (body, ahead) in sent)
        {
            database.Execute("SAVEPOINT trial");
            try
            {
                var world = makeWorld();
                runner.RunIn(world, action, new ActionRequest(path, Ahead(request.Header, ahead), body, request.Secret, request.Origin, request.Address));
                world.Save();
                answers.Add(0);
            }
            catch (Refusal refusal)
            {
                database.Execute("ROLLBACK TO trial");
                answers.Add(refusal.Code);
            }
            catch (WireFormatException)
            {
                database.Execute("ROLLBACK TO trial");
                answers.Add(Refusal.General);
            }
            catch (Exception thrown)
            {
                database.Execute("ROLLBACK TO trial");
                fault ??= $"{thrown.GetType().Name}: {thrown.Message}";
                answers.Add(Threw);
            }
            database.Execute("RELEASE trial");
        }

        return new TrialRun(caller, answers, fault, before, Snapshot(database));
    }, Seed);

    static byte[] Ahead(byte[] header, int ahead)
    {
        if (ahead == 0) return header;
        var session = WireCodec.Decode<Session>(header) ?? throw Refusal.Malformed();
        session.CNT += ahead;
        return WireCodec.Encode(session);
    }

    long Caller(Database database) => new Sessions(database, []).Find(request.Secret)?.UserId ?? 0;

    /// <summary>Everything the world keeps that a player could gain by: every state, room, score and standing, as stored text.</summary>
    static Dictionary<string, string> Snapshot(Database database)
    {
        var held = new Dictionary<string, string>();
        foreach (var (key, value) in database.Query(row => ($"state/{row.GetInt64(0)}/{row.GetString(1)}", row.GetString(2)), "SELECT owner, kind, json FROM states"))
            held[key] = value;
        foreach (var (key, value) in database.Query(row => ($"room/{row.GetInt64(0)}/{row.GetInt64(1)}", row.GetString(2)), "SELECT id, creator, json FROM rooms"))
            held[key] = value;
        // the rooms' floors, each a row of its own, as the one thing of the world that they are: by room and dungeon, then by floor
        var floors = database.Query(row => (Opened: $"{row.GetInt64(0)}/{row.GetInt64(1)}", Floor: row.GetInt64(2), Json: row.GetString(3)),
            "SELECT room, dungeon, floor, json FROM floors ORDER BY room, dungeon, floor");
        if (floors.Count > 0)
        {
            var opened = new System.Text.Json.Nodes.JsonObject();
            foreach (var dungeon in floors.GroupBy(row => row.Opened))
                opened[dungeon.Key] = new System.Text.Json.Nodes.JsonObject(dungeon.Where(row => row.Floor > 0)
                    .Select(row => KeyValuePair.Create(row.Floor.ToString(System.Globalization.CultureInfo.InvariantCulture), System.Text.Json.Nodes.JsonNode.Parse(row.Json))));
            held["floors/0/DungeonFloors"] = new System.Text.Json.Nodes.JsonObject { ["Opened"] = opened }.ToJsonString();
        }
        foreach (var (key, value) in database.Query(row => ($"score/{row.GetInt64(1)}/{row.GetInt64(0)}", $"{row.GetInt64(2)}"), "SELECT board, user_id, score FROM rankings"))
            held[key] = value;
        foreach (var (key, value) in database.Query(row => ($"user/{row.GetInt64(0)}/where", $"[{row.GetInt64(1)},{row.GetInt64(2)},{row.GetInt64(3)}]"), "SELECT id, room, dungeon, floor FROM users"))
            held[key] = value;
        return held;
    }
}

/// <summary>What a try of requests did: the answer to each (0 for success, else its refusal's code), and what the world held around them.</summary>
/// <param name="Fault">What the world threw in place of an answer, if it did.</param>
/// <param name="Before">Each kept thing as stored text, by a key that begins with its kind and its owner: "state/100001/Wallet".</param>
public sealed record TrialRun(long Caller, IReadOnlyList<int> Answers, string? Fault, IReadOnlyDictionary<string, string> Before, IReadOnlyDictionary<string, string> After);
