namespace Greenvine.Game;

/// <summary>Asks which tutorials are done.</summary>
public sealed class APIComTutoSummary : APISimple;
