/*
 * Reads the animal's kind from the row's option text, turns it into a prefab path for the base
 * class to load, and gives a gull further setup once it is created.
 */
namespace Greenvine.Game;

/// <summary>Places an animal that carries nothing.</summary>
public class Game_Spawner_Animal : Game_Spawner_Base
{
    const string m_filePath = "Game/Animal/";

    /// <summary>
    /// Indexed by eSpawnAnimalKind, so both must keep the same order: 6 is Gull and gives
    /// Animal_Seagull.
    /// </summary>
    static readonly string[] m_fileNameArray =
        ["Animal_Rabbit", "Animal_Butterfly", "Animal_Frog", "Animal_Wolf", "Animal_Bird", "Animal_Bee", "Animal_Seagull"];

    public eSpawnAnimalKind m_spawnObjKind;

    public enum eSpawnAnimalKind { Rabbit, Butterfly, Frog, Wolf, Bird, Bee, Gull }

    public override eSpawnerKind GetSpawnerKind() => eSpawnerKind.Animal;

    public override string GetSpawnerDataText() => RowText('/', (int)m_spawnObjKind) + ",";

    public override void SetSpawnerDataText(string optionData)
    {
        // Throws for a text that is not a number from 0 to 6; Frog is logged but kept.
        m_spawnObjKind = new OptionText(optionData, '/').Member<eSpawnAnimalKind>(0);
        if (m_spawnObjKind == eSpawnAnimalKind.Frog)
            Log.Error(Owner.Name + "\nアニマルスポナーのFrogは使わずアイテムスポナーでFrogOilを選択してください");
    }

    protected override string GetSpawnPrefabPath() => m_filePath + m_fileNameArray[(int)m_spawnObjKind];

    protected override void SetSpawnObjectParam(int pos, int no, SceneObject spawned)
    {
        var gull = spawned.Get<Game_Animal_Gull>();
        if (gull == null)
            return;

        gull.MakeParty();
        gull.SetMode(Game_Animal_Gull.eMode.Soar, true);
    }
}
