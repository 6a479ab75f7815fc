namespace Greenvine.LocalWorld;

/// <summary>One player's stored data during an action. Features add to it by declaring state classes and extension methods.</summary>
public sealed class User
{
    internal User(World world, long id)
    {
        World = world;
        Id = id;
        States = new StateSet(world.Database, id);
    }

    public World World { get; }
    public long Id { get; }

    /// <summary>The customer code that the client shows.</summary>
    public string Code => $"GV{Id}";

    /// <summary>What the answer carries besides its payload; it reaches only the user who asked.</summary>
    public Reply Reply { get; } = new();

    public DateTime Now => World.Now;

    /// <summary>
    /// Where the action asking for the user came from, as the world tells senders apart: with the user, the holder of what the action
    /// keeps of all players' shares. Empty for a user that no request asked for.
    /// </summary>
    public string Address { get; internal set; } = "";

    /// <summary>Who holds what the user makes of all players' shares.</summary>
    public Rooms.Holder Holder => new(Address, Id);
    public MasterTables Tables => World.Tables;
    public Random Dice => World.Dice;

    public UserProfile Profile => State<UserProfile>();
    public Wallet Wallet => State<Wallet>();
    public Inventory Inventory => State<Inventory>();
    public Party Party => State<Party>();
    public Unlocks Unlocks => State<Unlocks>();

    internal StateSet States { get; }

    /// <summary>The user's stored <typeparamref name="T"/>, new at first use. Change it in place: a successful action saves it.</summary>
    /// <remarks>Public fields and auto-properties are stored under their names, and the state under its class name.</remarks>
    public T State<T>() where T : class, new() => States.Get<T>();

    /// <summary>A copy of a state as it was when the action began.</summary>
    public T Before<T>() where T : class, new() => States.Before<T>();

    public bool Changed<T>() where T : class, new() => States.Changed<T>();

    /// <summary>Calls every <see cref="ListensAttribute"/> method that takes this type of event.</summary>
    public void Raise(object worldEvent) => Listeners.Call(this, worldEvent);
}
