namespace Greenvine.Game;

[Unbuilt]
public class AlterManager : Component;
