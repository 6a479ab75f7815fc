namespace Greenvine.Game;

/// <summary>Marks the part of a gathering spot that the player reaches for.</summary>
public class Game_Item_PickUp_Touch : Component;
