namespace Greenvine.Game;

/// <summary>Bytes that are cut short, of the wrong shape, nested too deeply or claim more elements than they hold.</summary>
public sealed class WireFormatException(Type record, Exception cause) : Exception($"The bytes are not a valid {record.Name}.", cause);
