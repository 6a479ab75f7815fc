namespace Greenvine.Game;

/// <summary>Who may join the player's room.</summary>
public enum EPrivateRoom { All, Friend }
