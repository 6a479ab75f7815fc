using System.Reflection;

namespace Greenvine.Rooms;

/// <summary>Makes an object one that a room shares, and carries remote calls to the components beside it.</summary>
public sealed class RoomView : Component
{
    static readonly Dictionary<Type, Dictionary<string, MethodInfo>> Receivers = [];

    [Transient] RoomClient? client;

    public int Id { get; private set; }

    public void Call(string name, CallTarget target, byte[] payload) => client?.Send(new SendCall(Id, name, payload, target, Actor: 0));

    public void Call(string name, RoomPlayer player, byte[] payload) => client?.Send(new SendCall(Id, name, payload, default, player.ID));

    internal void Bind(RoomClient owner, int id) => (client, Id) = (owner, id);

    internal void Receive(CallMade call)
    {
        foreach (var component in Owner.Components)
        {
            if (component == null || !ReceiversOf(component.GetType()).TryGetValue(call.Name, out var method)) continue;

            object[] arguments = method.GetParameters().Length == 1 ? [call.Payload] : [call.Payload, call.Sender];
            EngineLoop.Guard(() => method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null), component);
            return;
        }

        Log.Warning($"Dropped a call of actor {call.Sender.ID}: {Owner} has no receiver of that name.");
    }

    static Dictionary<string, MethodInfo> ReceiversOf(Type type)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        if (Receivers.TryGetValue(type, out var known)) return known;

        return Receivers[type] = type.GetMethods(Any)
            .Where(method => method.IsDefined(typeof(RoomCallAttribute)) && method.GetParameters()
                .FirstOrDefault()?.ParameterType == typeof(byte[]))
            .ToDictionary(method => method.Name);
    }
}
