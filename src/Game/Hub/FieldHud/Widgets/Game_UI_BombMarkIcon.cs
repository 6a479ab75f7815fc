namespace Greenvine.Game;

/// <summary>Marks a place for a bomb; the HUD holds it, though nothing sets it yet.</summary>
public class Game_UI_BombMarkIcon : DestinationMark;
