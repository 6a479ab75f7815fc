using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>Turns a request into its answer: session check, replay, the action itself and its envelope, all in one transaction.</summary>
sealed class ActionRunner(WorldStore store, TestSwitches switches, Action<Exception> reportFault, Action<string> notice)
{
    /// <returns>The answer's bytes, and the session if the request opened one.</returns>
    public (byte[] Answer, StoredSession? NewSession) Run(ActionRequest request)
    {
        try
        {
            switches.ThrowIfRefused(request.Path);
            if (!ServerAction.ByPath.TryGetValue(request.Path, out var action))
            {
                notice($"Refused a request for an unknown action: {LogText.Quoted(request.Path)}");
                return (Encode(Refusal.Malformed()), null);
            }

            // Before the world's transaction, and before anything of it is decoded.
            if (!action.Fits(request))
            {
                notice($"Refused a request of {LogText.Quoted(request.Path)} from {LogText.Quoted(request.Address)} that carries more than its record holds.");
                return (Encode(new Refusal(WordFilter.TooMany)), null);
            }

            if (switches.Trial is { } trial && action.NeedsUser)
                trial(new ActionTrial(this, store, action, request));

            return store.Change(world => Run(world, action, request), request.Address);
        }
        catch (Refusal refusal)
        {
            return (Encode(refusal), null);
        }
        catch (WireFormatException)
        {
            return (Encode(Refusal.Malformed()), null);
        }
        catch (DiskFull full)
        {
            // Nothing was kept, and the same request succeeds once there is room again, so the world goes on.
            notice($"Refused {LogText.Quoted(request.Path)}: {full.Message}");
            return (Encode(new Refusal(full.ForThePlayer)), null);
        }
        catch (Exception fault)
        {
            reportFault(new InvalidOperationException($"{request.Path} failed: {LogText.Escaped(fault.Message, LogText.LongestFault)}", fault));
            return (Encode(Refusal.Malformed()), null);
        }
    }

    /// <summary>
    /// Answers one of the title's requests that the world serves as it stands (<see cref="TitleActions.AsItStands"/>), with no session,
    /// no transaction and no turn of the world's.
    /// </summary>
    public byte[] AnswerAsItStands(ActionRequest request, DateTime now)
    {
        try
        {
            switches.ThrowIfRefused(request.Path);
            if (!ServerAction.ByPath.TryGetValue(request.Path, out var action) || !action.Fits(request))
                return Encode(new Refusal(WordFilter.TooMany));
            switches.ServedLog?.Enqueue(request.Address);
            var response = TitleActions.AnswerAsItStands(request.Path, request.Body, request.Origin, switches);
            response.SVR = new ServerInfo { TIME = now.ToWire(), NTC = [] };
            return WireCodec.Encode(response.GetType(), response);
        }
        catch (Refusal refusal)
        {
            return Encode(refusal);
        }
        catch (WireFormatException)
        {
            return Encode(Refusal.Malformed());
        }
    }

    public static byte[] Encode(Refusal refusal) => WireCodec.Encode(new ResponseDataCommon
    {
        ERR = refusal.Code,
        POP = [new PopupInfo { TYPE = NetworkDefine.DialogPopup, CAP = "", MSG = refusal.Message, BTN = [new() { ACT = "", NA = "確認" }] }],
    });

    /// <summary>Carries the request out in the world given, keeping nothing unless the world's caller does.</summary>
    internal void RunIn(World world, ServerAction action, ActionRequest request) => Run(world, action, request);

    (byte[], StoredSession?) Run(World world, ServerAction action, ActionRequest request)
    {
        switches.ServedLog?.Enqueue(request.Address);
        var header = WireCodec.Decode<Session>(request.Header) ?? throw Refusal.Malformed();
        var session = world.Sessions.Find(request.Secret);
        if (session?.AnswerTo(request) is { } earlier)
            return (earlier, null);

        // The title's actions come first after a restart of the client, whose count begins again at 0 with the cookie of its last
        // session; they change nothing that a replay could take twice, and the ticket opens a new session.
        if (action.NeedsUser && session != null && session.IsOlderThanTheLast(header.CNT))
            throw new Refusal("這項要求已經處理過了。");

        world.Origin = request.Origin;
        var caller = new Caller(world, header, session, switches, request.Address);
        var response = Answer(action, caller, request);
        var answer = WireCodec.Encode(response.GetType(), response);
        if (caller.Session is not { } current)
            return (answer, null);

        // A resent ticket would come without the new cookie, so there is nothing to recognise it by; it opens another session.
        if (current == session)
            current.Remember(request, header.CNT, answer);

        world.Sessions.Save(current);
        return (answer, current == session ? null : current);
    }

    ResponseDataCommon Answer(ServerAction action, Caller caller, ActionRequest request)
    {
        var user = action.NeedsUser ? caller.RequireUser() : null;
        user?.Address = AccountMaking.SenderOf(caller.Address);
        var response = action.Run(caller, user, request.Body, notice);
        response.SVR = new ServerInfo { TIME = caller.World.Now.ToWire(), NTC = [] };
        if (caller.Identified is { } identified)
            response.SES = new Session { ID = unchecked((int)identified.Id), CNT = caller.Header.CNT + 1, CV = caller.Header.CV };

        if ((user ?? caller.Identified) is { } known)
            response.USER = new UserInfo { ID = known.Id, CD = known.Code, NA = known.Profile.Name };

        if (user != null)
            FillEnvelope(response, user, caller.RequireSession(), request.Path);

        return response;
    }

    static void FillEnvelope(ResponseDataCommon envelope, User user, StoredSession session, string path)
    {
        user.Profile.LastSeen = user.Now;
        user.Raise(new ActionDone(path));
        envelope.TUTO = Tutorials.StatusesToSend(user);
        envelope.POP = user.Reply.Popups.Count > 0 ? user.Reply.Popups : null;
        session.IsInGame |= user.Reply.SendsEverything;
        if (session.IsInGame)
            user.Raise(new Answering(envelope));
    }
}
