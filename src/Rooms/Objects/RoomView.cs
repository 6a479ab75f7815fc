/*
 * Sends a room object's named calls through the room client, and runs those that arrive on a
 * component of the same owner. Bind must come first: until it sets the client, both Call methods
 * do nothing. Receive hands a call to the first component whose type has a receiver of that name,
 * and to no other. The receivers are looked up once per type and kept in a static table that the
 * views share.
 */
using System.Reflection;

namespace Greenvine.Rooms;

/// <summary>Makes an object one that a room shares, and carries remote calls to the components beside it.</summary>
public sealed class RoomView : Component
{
    // A remote call's method, bound once, so that a call costs no reflection and needs no code made for it at run time.
    delegate void Receiver(Component component, byte[] payload, RoomPlayer sender);

    static readonly Dictionary<Type, Dictionary<string, Receiver>> Receivers = [];
    static readonly MethodInfo BindInstance = typeof(RoomView).GetMethod(nameof(BindTo), BindingFlags.NonPublic | BindingFlags.Static)!;

    [Transient] RoomClient? client;

    public int Id { get; private set; }

    /// <summary>
    /// Actor 0 is no member's number, since the room gives them from 1 up, so the room relays by
    /// the target instead.
    /// </summary>
    public void Call(string name, CallTarget target, byte[] payload) => client?.Send(new SendCall(Id, name, payload, target, Actor: 0));

    public void Call(string name, RoomPlayer player, byte[] payload) => client?.Send(new SendCall(Id, name, payload, default, player.ID));

    internal void Bind(RoomClient owner, int id) => (client, Id) = (owner, id);

    internal void Receive(CallMade call)
    {
        foreach (var component in Owner.Components)
        {
            if (component == null || !ReceiversOf(component.GetType()).TryGetValue(call.Name, out var receiver)) continue;
            if (component is IRoomCallGate gate && !gate.Admits(call.Name, call.Payload, call.Sender))
            {
                Log.Warning($"Dropped a call {call.Name} of actor {call.Sender.ID}: it is not the sender's to make.");
                // A refusal ends the call here, so a later component with a receiver of the same
                // name does not get it either.
                return;
            }

            EngineLoop.Guard(() => receiver(component, call.Payload, call.Sender), component);
            return;
        }

        Log.Warning($"Dropped a call of actor {call.Sender.ID}: {Owner} has no receiver of that name.");
    }

    /// <summary>The methods that take a payload, and may take its sender after it.</summary>
    static Dictionary<string, Receiver> ReceiversOf(Type type)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        if (Receivers.TryGetValue(type, out var known)) return known;

        // The name alone is the key: two marked overloads, such as one with the sender and one
        // without, make ToDictionary throw. A marked method of another shape is passed over, and a
        // type without receivers keeps an empty table.
        return Receivers[type] = type.GetMethods(Any)
            .Where(method => method.IsDefined(typeof(RoomCallAttribute)) && TakesPayload(method.GetParameters()))
            .ToDictionary(method => method.Name, BindReceiver);
    }

    static bool TakesPayload(ParameterInfo[] parameters) => parameters.Length is 1 or 2
        && parameters[0].ParameterType == typeof(byte[]) && (parameters.Length == 1 || parameters[1].ParameterType == typeof(RoomPlayer));

    static Receiver BindReceiver(MethodInfo method)
    {
        var withSender = method.GetParameters().Length == 2;
        // The declaring type may be a base of the component's own; the cast in BindTo holds for
        // both.
        if (!method.IsStatic) return (Receiver)BindInstance.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method, withSender])!;
        if (withSender)
        {
            var call = method.CreateDelegate<Action<byte[], RoomPlayer>>();
            return (_, payload, sender) => call(payload, sender);
        }

        var bare = method.CreateDelegate<Action<byte[]>>();
        return (_, payload, _) => bare(payload);
    }

    /// <summary>
    /// The delegates are open: the component is their first argument, so one receiver serves all
    /// instances. The method must return void, or CreateDelegate throws.
    /// </summary>
    static Receiver BindTo<T>(MethodInfo method, bool withSender) where T : Component
    {
        if (withSender)
        {
            var call = method.CreateDelegate<Action<T, byte[], RoomPlayer>>();
            return (component, payload, sender) => call((T)component, payload, sender);
        }

        var bare = method.CreateDelegate<Action<T, byte[]>>();
        return (component, payload, _) => bare((T)component, payload);
    }
}
