namespace Greenvine.Game;

[Unbuilt]
public class BattleCharaData;
