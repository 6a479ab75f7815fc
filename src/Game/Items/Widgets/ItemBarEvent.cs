namespace Greenvine.Game;

/// <summary>Tells of a tap or a long press on an item's cell.</summary>
public delegate void ItemBarEvent(ItemBar bar);
