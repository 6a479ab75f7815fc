namespace Greenvine.Game;

/// <summary>A plain character model for placing by hand.</summary>
public class Game_Chara_Base_Editor : Game_Chara_Base;
