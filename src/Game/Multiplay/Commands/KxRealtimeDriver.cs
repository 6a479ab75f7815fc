/*
 * Calls made through RPC and RpcSecure wait in _cmdPack, sorted by type, destination and the frame
 * they were made in, until DoRpc finds that 200 ms have passed and sends one JSON batch for each
 * type and destination. On the receiving side Callback splits a batch into frames and queues them
 * by sender, and DoRpc invokes the named methods on the component through reflection. Only the
 * received queues are locked, so calls must be added on the thread that runs DoRpc.
 */
using System.Collections;
using System.Reflection;
using System.Text;

namespace Greenvine.Game.KX;

/// <summary>Gathers a room component's remote calls into JSON batches, and replays received ones a frame at a time.</summary>
/// <remarks>Whether a call is encrypted is up to the connection, which always is when it leaves this machine.</remarks>
public sealed class KxRealtimeDriver(Component component)
{
    public const int DURATION_SEND_MS = 200;
    public const string RPC_FuncName = "Receive_RealtimeMessage";
    const int DayMs = 86_400_000;

    static readonly Dictionary<Type, Dictionary<string, MethodInfo>> mInfoMap = [];

    readonly CmdPack _cmdPack = [];
    readonly Dictionary<int, Queue<IList>> _callbackQueueMap = [];
    int _lastSendTime;

    public void RPC(string name, CallTarget targets, params object?[] args) => RpcSecure(name, targets, false, args);
    public void RPC(string name, RoomPlayer player, params object?[] args) => RpcSecure(name, player, false, args);

    /// <summary>
    /// The fresh list is used only if this is the destination's first command in the current frame;
    /// otherwise AddCmd drops it and adds to the existing one.
    /// </summary>
    public void RpcSecure(string name, CallTarget targets, bool encrypt, params object?[] args) =>
        _cmdPack.AddCmd(encrypt ? CmdType.TargetsEnc : CmdType.Targets, new((int)targets, [], targets, null), Command(name, args));

    public void RpcSecure(string name, RoomPlayer player, bool encrypt, params object?[] args) =>
        _cmdPack.AddCmd(encrypt ? CmdType.PlayerEnc : CmdType.Player, new(player.ID, [], default, player), Command(name, args));

    /// <summary>
    /// This skips the batch, so it can overtake calls that still wait in _cmdPack.
    /// </summary>
    public void RpcImmediate(string name, CallTarget targets, byte[] payload) => WithView(view => view.Call(name, targets, payload));

    public void DestroyRealtimeView() => WithView(RoomClient.Instance.DestroyRoomObject);

    /// <summary>The component calls this once a frame.</summary>
    public void DoRpc()
    {
        foreach (var command in TakeOneFrameOfEachSender().OfType<Dictionary<string, object>>())
        {
            foreach (var (name, args) in command) Replay(name, args as object?[] ?? []);
        }

        SendWhenDue();
    }

    /// <summary>
    /// The component's receiver of <see cref="RPC_FuncName"/> hands its payload on to this, as UTF-8 text. Safe on any thread.
    /// </summary>
    public void Callback(string json, RoomPlayer sender)
    {
        // Frame numbers arrive as text, so they are ordered as numbers; as text, "10" would come
        // before "2".
        var frames =
            (KxConvrter.ParseJsonMap(json.Trim()) ?? []).OrderBy(frame => KxConvrter.ToLong(frame.Key)).Select(frame => frame.Value);
        lock (_callbackQueueMap)
        {
            _callbackQueueMap.TryAdd(sender.ID, []);
            foreach (var commands in frames.OfType<IList>()) _callbackQueueMap[sender.ID].Enqueue(commands);
        }
    }

    static Cmd Command(string name, object?[] args) => new(name, [.. args.Select(arg => KxConvrter.ToObjectArray(arg) ?? arg)]);

    List<object> TakeOneFrameOfEachSender()
    {
        // The result is built in full inside the lock, since Callback may enqueue from another
        // thread. A sender with three waiting frames needs three calls to catch up.
        lock (_callbackQueueMap)
            return [.. _callbackQueueMap.Values.Where(queue => queue.Count > 0).SelectMany(queue => queue.Dequeue().Cast<object>())];
    }

    void Replay(string name, object?[] args)
    {
        var type = component.GetType();
        if (!mInfoMap.TryGetValue(type, out var methods)) methods = mInfoMap[type] = KxUtil.ScanMethods(type, typeof(RoomCallAttribute));
        if (!methods.TryGetValue(name, out var method))
        {
            Log.Error($"Not found. [methodName={name}]");
            return;
        }

        var parameters = method.GetParameters();
        // An object[] passed alone to a params method is spread out, so for a lone array parameter
        // the arguments 1 and 2 are wrapped again as one list.
        if (parameters is [{ ParameterType.IsArray: true }] && args is not [IList]) args = [args];
        if (args.Length != parameters.Length) throw new ArgumentException($"invalid arguments length at [{name}]");

        method.Invoke(component, [.. args.Zip(parameters, (arg, parameter) => KxConvrter.ChangeType(arg, parameter.ParameterType))]);
    }

    void SendWhenDue()
    {
        var now = TimeChecker.NOW;
        // The modulo covers a clock that starts again at zero each day: from 86,399,900 to 50
        // gives 150, which still waits, and to 150 gives 250, which sends.
        if ((now - _lastSendTime + DayMs) % DayMs < DURATION_SEND_MS)
        {
            _cmdPack.frameIdx++;
            return;
        }

        _lastSendTime = now;
        // Copied into a list before the clear, because the query would otherwise read an emptied
        // pack.
        var batches = _cmdPack.SelectMany(block => block.Value.Values.Select(frames => ((CmdType)block.Key, frames))).ToList();
        _cmdPack.Clear();
        _cmdPack.frameIdx = 0;
        foreach (var (type, frames) in batches) WithView(view => Send(view, type, frames));
    }

    static void Send(RoomView view, CmdType type, CmdFram frames)
    {
        var payload = Encoding.UTF8.GetBytes(Json.Write(frames));
        if (type is CmdType.Targets or CmdType.TargetsEnc) view.Call(RPC_FuncName, frames.targets, payload);
        else if (type is CmdType.Player or CmdType.PlayerEnc) view.Call(RPC_FuncName, frames.player!, payload);
        else throw new ArgumentException($"invalid. [KxCommandType={(int)type}]");
    }

    /// <summary>
    /// The view is looked up on each use; when it is missing or disabled the action is skipped and
    /// only logged.
    /// </summary>
    void WithView(Action<RoomView> use)
    {
        var view = component.Get<RoomView>();
        if (view != null && view.IsActiveAndEnabled) use(view);
        else Log.Info("## RealtimeView was disabled.");
    }
}
