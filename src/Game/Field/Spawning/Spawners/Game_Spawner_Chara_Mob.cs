/*
 * Supplies the shared spawner with the kind and fixed template path of a passer-by.
 */
namespace Greenvine.Game;

/// <summary>Places a passer-by.</summary>
public class Game_Spawner_Chara_Mob : Game_Spawner_Base
{
    public override eSpawnerKind GetSpawnerKind() => eSpawnerKind.CharaMob;

    protected override string GetSpawnPrefabPath() => "Game/Chara/Chara_MA_Mob";
}
