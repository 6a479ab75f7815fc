namespace Greenvine.Game;

/// <summary>Whether a gathering tool is the plain one or an item's.</summary>
public enum ePickupToolLook { Normal = 1, Fairy }
