namespace Greenvine.Game;

/// <summary>What each command of one family does.</summary>
sealed class CommandTable : Dictionary<ECinemaCommand, Action<CinemaLine>>;
