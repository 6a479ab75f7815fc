namespace Greenvine.Driver;

/// <summary>Something that a player was told to do or to see did not come about.</summary>
public sealed class DriveException(string message) : Exception(message);
