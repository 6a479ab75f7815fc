using System.Collections.Frozen;
using System.Reflection;

namespace Greenvine.LocalWorld;

/// <summary>One path of the game server: the client's action class and the method that answers it, checked against each other.</summary>
sealed class ServerAction
{
    readonly APIBase variant;
    readonly Type answered;
    readonly MethodInfo method;
    readonly Type[] parameters;
    readonly Type? requestType;
    readonly Type responseType;
    readonly FieldInfo? payloadField;

    ServerAction(Type action, Type answered, MethodInfo method)
    {
        this.method = method;
        this.answered = answered;
        variant = (APIBase)Activator.CreateInstance(action)!;
        parameters = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];
        requestType = (ArgumentsOf(action, typeof(APISimple<>)) ?? ArgumentsOf(action, typeof(MsgPackAPICommon<,>)))?[0];
        responseType = ArgumentsOf(action, typeof(MsgPackAPICommon<>))?[0] ?? typeof(ResponseDataCommon);
        payloadField = responseType.GetField("API");
        CheckSignature();
    }

    public static FrozenDictionary<string, ServerAction> ByPath { get; } = FindAll();

    /// <summary>The class of the request's body; none for an action that has no body.</summary>
    public Type? RequestType => requestType;

    /// <summary>The client's class of the action.</summary>
    public string Name => variant.GetType().Name;

    /// <summary>The class of the action that its method answers: a base class stands for all its place variants.</summary>
    public string Answered => answered.Name;

    /// <summary>The others are the title's, which run before anyone has signed in.</summary>
    public bool NeedsUser => parameters.Contains(typeof(User));

    /// <param name="notice">Told of a request refused for where it was sent from, which an honest client never sends.</param>
    public ResponseDataCommon Run(Caller caller, User? user, byte[] body, Action<string> notice)
    {
        // Decoded, and held to the bounds of every request, also where the action does not read it.
        var request = requestType == null ? null : DecodeRequest(body);
        if (user != null && Whereabouts.Misplaced(user, Name, answered.Name, request) is { } misplaced)
        {
            notice($"{WorldOptions.MisplacedNotice} {Name} from user {user.Id} in {Whereabouts.Of(user)}: {misplaced}");
            throw new Refusal(misplaced);
        }
        if (user != null && Openings.Shut(user, answered.Name, request) is { } shut)
        {
            notice($"{WorldOptions.ShutNotice} {Name} from user {user.Id}: {shut.ReplaceLineEndings(" ")}");
            throw new Refusal(shut);
        }
        object? Argument(Type type) =>
            type == typeof(User) ? user
            : type == typeof(Caller) ? caller
            : type == typeof(APIBase) ? variant
            : request;

        var payload = method.Call([.. parameters.Select(Argument)]);
        var response = (ResponseDataCommon)Activator.CreateInstance(responseType)!;
        response.ERR = 0;
        payloadField?.SetValue(response, payload);
        return response;
    }

    /// <summary>
    /// Whether the request's header and body are within what their records honestly carry (<see cref="RequestBounds"/>), judged on their
    /// bytes before either is decoded.
    /// </summary>
    public bool Fits(ActionRequest request) =>
        RequestBounds.Fits(typeof(Session), request.Header) && (requestType == null || RequestBounds.Fits(requestType, request.Body));

    static FrozenDictionary<string, ServerAction> FindAll()
    {
        var sendable = typeof(APIBase).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(APIBase)) && !type.IsAbstract).ToArray();
        var actions =
            from handler in FeatureMethods.With<AnswersAttribute>()
            let named = handler.Attribute.Action
            from type in named.IsAbstract ? sendable.Where(type => type.IsSubclassOf(named)) : [named]
            select new ServerAction(type, named, handler.Method);

        // Unlike the frozen dictionary's own builder, this one refuses a path that is answered twice.
        return actions.ToDictionary(action => action.variant.GetActionName()).ToFrozenDictionary();
    }

    static Type[]? ArgumentsOf(Type? type, Type genericBase)
    {
        while (type != null && !(type.IsGenericType && type.GetGenericTypeDefinition() == genericBase))
            type = type.BaseType;

        return type?.GetGenericArguments();
    }

    /// <summary>The wire form of a request that came written as JSON, as a developer tool sends it; none for an action without one.</summary>
    public byte[] EncodeJsonRequest(string json)
    {
        if (requestType == null)
            return [];
        Refusal.Unless(RequestBounds.FitsJson(requestType, json), WordFilter.TooMany);
        try
        {
            return WireCodec.Encode(requestType, System.Text.Json.JsonSerializer.Deserialize(json, requestType, Json.Options));
        }
        catch (System.Text.Json.JsonException)
        {
            throw Refusal.Malformed();
        }
    }

    object DecodeRequest(byte[] body)
    {
        var request = WireCodec.Decode(requestType!, body) ?? throw Refusal.Malformed();
        WordFilter.RefuseUnwritable(request);
        return request;
    }

    void CheckSignature()
    {
        Type?[] offered = [typeof(User), typeof(Caller), typeof(APIBase), requestType];
        var payloadType = payloadField?.FieldType ?? typeof(void);
        if (parameters.All(offered.Contains) && method.ReturnType.IsAssignableTo(payloadType))
            return;

        throw new InvalidOperationException(
            $"{method.DeclaringType}.{method.Name} answers {variant.GetType().Name}, so it must be "
            + $"{payloadType} {method.Name}(User{(requestType == null ? "" : $", {requestType}")}).");
    }
}
