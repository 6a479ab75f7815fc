namespace Greenvine.Game;

/// <summary>The field controller under the name that a room's scene may use for it.</summary>
public sealed class MultiPlay_Manager : Game_Manager;
