namespace Greenvine.Game;

/// <summary>An empty component.</summary>
public class MyScript : Component;
