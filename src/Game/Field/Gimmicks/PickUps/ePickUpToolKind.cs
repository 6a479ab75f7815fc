namespace Greenvine.Game;

/// <summary>How a gathering spot is worked; a rare item stands for the cheer over it.</summary>
public enum ePickUpToolKind { RareItem = -1, None, Hand, Pickaxe, Fishing, CatchNet, Tree }
