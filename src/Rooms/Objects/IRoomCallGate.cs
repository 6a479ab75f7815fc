namespace Greenvine.Rooms;

/// <summary>
/// A component that says which of its receivers a sender may call. A call that it does not admit is dropped before the receiver runs,
/// so that a member's client cannot speak for another member, nor for the master or the owner.
/// </summary>
public interface IRoomCallGate
{
    /// <param name="sender">As the relay vouches for it, never as the payload names it.</param>
    bool Admits(string name, byte[] payload, RoomPlayer sender);
}
