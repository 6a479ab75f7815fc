namespace Greenvine.LocalWorld.Tests;

/// <summary>Speaks the game's protocol with the game's own action classes, but needs no engine and keeps no player state.</summary>
/// <param name="handler">How it connects, when not as the game does.</param>
public sealed class WorldClient(Uri origin, string profile = "player", SocketsHttpHandler? handler = null)
{
    readonly HttpClient http =
        new(handler ?? new SocketsHttpHandler
        {
            UseCookies = false, UseProxy = false, PooledConnectionLifetime = TimeSpan.Zero, Expect100ContinueTimeout = TimeSpan.FromSeconds(30),
        });

    public string Profile { get; } = profile;

    /// <summary>Where it reaches the world, which its relay sockets reach too.</summary>
    public Uri Origin => origin;
    public string Token { get; set; } = $"token-of-{profile}";
    public string Device { get; set; } = Guid.NewGuid().ToString();
    public string Cookie { get; set; } = "";
    public long UserId { get; set; }
    public int Count { get; set; }

    /// <summary>Sends an action that must succeed.</summary>
    public ResponseDataCommon Ask(APISimple action) => Succeeded(Send<ResponseDataCommon>(action));

    /// <inheritdoc cref="Ask(APISimple)"/>
    public T Ask<T>(MsgPackAPICommon<T> action) where T : ResponseDataCommon => Succeeded(Send<T>(action));

    /// <summary>Sends an action that must be refused with a positive code, and gives the text of its dialog.</summary>
    public string Refused(APIBase action)
    {
        var answer = Send<ResponseDataCommon>(action);
        Assert.True(answer.ERR > 0, $"{action.GetActionName()} was answered with {answer.ERR}");
        return Assert.Single(answer.POP!).MSG;
    }

    public T Send<T>(APIBase action) where T : ResponseDataCommon => Send<T>(action.GetActionName(), action.GetAPI());

    public T Send<T>(string path, byte[] body) where T : ResponseDataCommon
    {
        using var response = Post(path, body);
        if (response.Headers.TryGetValues("Set-Cookie", out var cookies))
            Cookie = CookieJar.Merge(Cookie, string.Join(',', cookies));

        var answer = WireCodec.Decode<T>(response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult())!;
        Count += answer.ERR == 0 ? 1 : 0;
        return answer;
    }

    /// <param name="padding">The size of a further form part that the world has no use for, which only makes the request longer.</param>
    public HttpResponseMessage Post(string path, byte[] body, int padding = 0)
    {
        var session = new Session { ID = (int)UserId, CNT = Count, CV = GameDefine.ciVESION };
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(origin, "/vqserver/krn/api/" + path));
        request.Headers.TryAddWithoutValidation("Cookie", Cookie);
        request.Content = new MultipartFormDataContent
        {
            { new ByteArrayContent(WireCodec.Encode(session)), "ses", "ses.dat" },
            { new ByteArrayContent(body), "req", "req.dat" },
        };
        if (padding > 0)
        {
            ((MultipartFormDataContent)request.Content).Add(new ByteArrayContent(new byte[padding]), "pad", "pad.dat");
            // A long body waits for the world to ask for it, as a careful sender's does: one that the world refuses unread is never
            // sent, and its refusal is read rather than lost to a connection closed while the body was still going out.
            request.Headers.ExpectContinue = true;
        }

        return http.Send(request);
    }

    public ResponseDataCommon Authenticate() => Send<ResponseDataCommon>(
        new APIAuthZkt { Ticket = new ZKTRequest { sno = new ProfileAccount(Profile).Key, sess = Token, guid = Device } });

    public ResponseDataCommon Login() =>
        Send<ResponseDataCommon>("title/user/Login", WireCodec.Encode(new APITitleUserLogin.Request { ID = UserId, GUID = Device }));

    /// <summary>
    /// Reports the tutorial as the guided start does, after the lessons that lead to it, each as its own lesson's end reports it: the
    /// world keeps a lesson of the story only after the one that opens it.
    /// </summary>
    public void ReportLesson(eTutorial kind)
    {
        if (TutorialRules.Table[kind].After is { } before)
            ReportLesson(before);
        Ask(new APIComTutoFinish { DF = Game.Tutorial.Define.GetDF(kind) });
    }

    /// <summary>The title's way in: the ticket, a new user if there is none, and the login.</summary>
    public void SignIn()
    {
        UserId = Succeeded(Authenticate()).USER?.ID ?? 0;
        if (UserId == 0)
        {
            var created = Ask(new APITitleUserCreate { UserName = "新生", Gender = 2 }).API.USER;
            (UserId, Device) = (created.ID, created.GUID);
        }

        Count = Succeeded(Login()).SES!.CNT;
    }

    static T Succeeded<T>(T answer) where T : ResponseDataCommon
    {
        Assert.True(answer.ERR == 0, $"Error {answer.ERR}: {answer.POP?.FirstOrDefault()?.MSG}");
        return answer;
    }
}
