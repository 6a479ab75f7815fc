namespace Greenvine.Game;

/// <summary>A developer component kept for scenes that name it, without behaviour.</summary>
public class DebugManagerTemp : Component;
