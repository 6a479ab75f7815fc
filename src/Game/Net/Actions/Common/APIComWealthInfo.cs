namespace Greenvine.Game;

/// <summary>Asks for the amounts of every currency.</summary>
public sealed class APIComWealthInfo : APISimple;
