namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_OverHeadIcon : Component;
