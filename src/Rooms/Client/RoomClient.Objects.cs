namespace Greenvine.Rooms;

public sealed partial class RoomClient
{
    const int ObjectsPerActor = 1000;

    readonly Dictionary<int, RoomView> objects = [];
    int madeObjects;

    public IEnumerable<RoomView> RoomObjects => objects.Values.Where(view => view != null);

    /// <summary>
    /// Makes a template's object here at once, and on every present and future member. Only the master may, and the root needs a
    /// <see cref="RoomView"/>. The object belongs to the room, so it outlives its creator.
    /// </summary>
    public SceneObject? CreateRoomObject(string template)
    {
        var id = LocalActor * ObjectsPerActor + ++madeObjects % ObjectsPerActor;
        if (!IsMaster || !IsRoomTemplate(template)) return null;

        AskInRoom(new CreateObject(id, template));
        return MakeObject(id, template);
    }

    /// <summary>Destroys the object here and, when this is the master, for the whole room.</summary>
    public void DestroyRoomObject(RoomView view)
    {
        if (IsMaster && objects.ContainsKey(view.Id)) AskInRoom(new DestroyObject(view.Id));
        objects.Remove(view.Id);
        view.Owner.Destroy();
    }

    internal void Send(SendCall call)
    {
        AskInRoom(call);
        if (call is not { Target: CallTarget.All, Actor: 0 }) return;

        var self = GetPlayer(LocalActor) ?? new RoomPlayer(LocalActor, PlayerName, UserId: 0, IsInactive: true);
        Dispatch(new CallMade(call.ObjectId, call.Name, call.Payload, self));
    }

    // The path comes from another player, so it must not name just any resource.
    static bool IsRoomTemplate(string path) => Templates.Has(path) && BuiltIn.Load<RoomView>(path) != null;

    SceneObject? MakeObject(int id, string template)
    {
        if (objects.ContainsKey(id) || !IsRoomTemplate(template)) return null;

        var made = BuiltIn.Require<SceneObject>(template).Clone(Vector3.Zero, Quaternion.Identity);
        var view = objects[id] = made.Get<RoomView>()!;
        view.Bind(this, id);
        return made;
    }

    void RemoveObject(int id)
    {
        if (objects.Remove(id, out var view) && view != null) view.Owner.Destroy();
    }

    void Dispatch(CallMade call)
    {
        if (objects.TryGetValue(call.ObjectId, out var view) && view != null) view.Receive(call);
    }
}
