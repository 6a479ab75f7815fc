namespace Greenvine.Game;

[Unbuilt]
public class CompositeManager : Component;
