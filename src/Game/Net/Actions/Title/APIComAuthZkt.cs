namespace Greenvine.Game;

/// <summary>The ticket check under its second path.</summary>
public sealed class APIComAuthZkt : APIAuthZkt;
