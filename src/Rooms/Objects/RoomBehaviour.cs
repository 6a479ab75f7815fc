namespace Greenvine.Rooms;

/// <summary>A component that hears the game's room client while it is enabled.</summary>
/// <remarks>A subclass names <see cref="IRoomListener"/> again and implements the events that it wants.</remarks>
public abstract class RoomBehaviour : Component, IRoomListener
{
    protected static RoomClient Client => RoomClient.Instance;

    protected override void OnEnable() => Client.Listeners.Add(this);
    protected override void OnDisable() => Client.Listeners.Remove(this);
}
