namespace Greenvine.Game;

/// <summary>Marks where the player's automatic walk is heading.</summary>
public class Game_UI_AutoMoveIcon : DestinationMark;
