namespace Greenvine.Game;

/// <summary>Ends the session.</summary>
public sealed class APITitleUserLogout : APISimple;
