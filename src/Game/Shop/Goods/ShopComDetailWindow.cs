namespace Greenvine.Game;

/// <summary>The plain detail window of a commodity: its price buttons and its lineup.</summary>
public class ShopComDetailWindow : ShopComDetailBase;
