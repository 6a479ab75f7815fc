namespace Greenvine.Rooms;

/// <summary>Who receives a remote call.</summary>
public enum CallTarget
{
    Others,

    /// <summary>The sender's own receiver runs inside the send.</summary>
    All,

    /// <summary>The sender too, in one order for everybody.</summary>
    AllViaServer,
    Master,
}
