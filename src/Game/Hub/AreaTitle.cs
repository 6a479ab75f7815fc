namespace Greenvine.Game;

[Unbuilt]
public class AreaTitle : Component;
