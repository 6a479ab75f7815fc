namespace Greenvine.Game;

/// <summary>A developer component of battle scenes, without behaviour.</summary>
public class DebugManagerBattle : Component;
