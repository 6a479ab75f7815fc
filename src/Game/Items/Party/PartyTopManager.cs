namespace Greenvine.Game;

[Unbuilt]
public class PartyTopManager : Component;
