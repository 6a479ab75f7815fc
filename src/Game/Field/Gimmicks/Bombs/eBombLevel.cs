namespace Greenvine.Game;

/// <summary>The sizes of a field bomb.</summary>
public enum eBombLevel { Lv1, Lv2, Lv3, EnumMax }
