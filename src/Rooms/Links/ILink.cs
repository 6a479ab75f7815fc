namespace Greenvine.Rooms;

/// <summary>A client's line to a room service.</summary>
interface ILink
{
    /// <summary>Nothing more will arrive than what already has.</summary>
    bool IsBroken { get; }

    /// <summary>Ends when the service has handled the packet and all that it had sent by then has arrived, or the line is broken.</summary>
    Task Send(byte[] packet);

    /// <summary>The oldest packet that has arrived, or none.</summary>
    byte[]? Take();

    /// <summary>Hangs up once what was sent has been handled.</summary>
    void Close();
}
