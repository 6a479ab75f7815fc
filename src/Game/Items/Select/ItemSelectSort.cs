namespace Greenvine.Game;

/// <summary>Marks the place of a picker's sort control.</summary>
public class ItemSelectSort : Component;
