/*
 * Turns a field enemy's settings into one line of row text and back, and passes them to the enemy
 * once its object exists. GetSpawnerDataText and SetSpawnerDataText are mirror images that agree
 * through the order of eOption. SetSpawnObjectParam then reads the restored fields, so the text
 * has to be taken in before the enemy is placed.
 */
namespace Greenvine.Game;

/// <summary>Holds the settings of a field enemy, which the room's records read and place.</summary>
public class Game_Spawner_Enemy : Game_Spawner_Base
{
    /// <summary>
    /// The encounter chance travels as a whole number: 0.5 is written as 50 and read back as 50 /
    /// 100 = 0.5. The cast cuts off finer fractions, so 0.125 becomes 12 and returns as 0.12.
    /// </summary>
    public const float sc_encountPerMag = 100;

    public eEnemyKind m_spawnEnemyKind = eEnemyKind.Ooze;
    public int m_spawnEnemySubId = 1;
    public eFEnemyAIType m_aiType = eFEnemyAIType.Chaser;
    public bool[] m_moveTime = new bool[(int)eTimeKind.EnumMax];
    public bool[] m_moveWeather = new bool[(int)eWeather.EnumMax];
    public bool m_isLocal = true;
    public eFakeEnemy m_fakeKind = eFakeEnemy.EnumMax;
    public bool m_isRandomEncount;
    public float m_randomEncountPer = 0.5f;
    public bool m_isBoss;
    public eEnemyAuraSize m_auraSize;

    /// <summary>The fields of the option text.</summary>
    public enum eOption
    {
        /// <summary>
        /// Each member's number is the index of its part in the text, so this order must match the
        /// arguments in GetSpawnerDataText.
        /// </summary>
        EnemyKind, SubId, AIType, MoveTime, MoveWeather, IsLocal, FakeKind, REncount, REncountPer, IsBoss, AuraSize, EnumMax,
    }

    public static string GetAssetPath(string optionData)
    {
        // Works from the text alone, without a spawner. If either the kind or the sub id cannot be
        // read as a number, the result is an empty path.
        var option = new OptionText(optionData, '/');
        return option.TryInt((int)eOption.EnemyKind, out var kind) && option.TryInt((int)eOption.SubId, out var subId)
            ? Game_Enemy_Base.GetAssetPath((eEnemyKind)kind, subId)
            : "";
    }

    public override eSpawnerKind GetSpawnerKind() => eSpawnerKind.Enemy;

    public override string GetSpawnerDataText() => RowText(
        '/', (int)m_spawnEnemyKind, m_spawnEnemySubId, (int)m_aiType, OptionText.Digits(m_moveTime), OptionText.Digits(m_moveWeather),
        m_isLocal ? 1 : 0, (int)m_fakeKind, m_isRandomEncount ? 1 : 0, (int)(m_randomEncountPer * sc_encountPerMag), m_isBoss ? 1 : 0,
        (int)m_auraSize) + ",";

    public override void SetSpawnerDataText(string optionData)
    {
        var option = new OptionText(optionData, '/');
        int Number(eOption field) => option.Int((int)field);

        m_spawnEnemyKind = (eEnemyKind)Number(eOption.EnemyKind);
        m_spawnEnemySubId = Number(eOption.SubId);
        m_aiType = (eFEnemyAIType)Number(eOption.AIType);
        m_moveTime = option.Flags((int)eOption.MoveTime, m_moveTime.Length);
        m_moveWeather = option.Flags((int)eOption.MoveWeather, m_moveWeather.Length);
        m_isLocal = Number(eOption.IsLocal) > 0;
        m_fakeKind = (eFakeEnemy)Number(eOption.FakeKind);
        m_isRandomEncount = Number(eOption.REncount) > 0;
        m_randomEncountPer = Number(eOption.REncountPer) / sc_encountPerMag;
        m_isBoss = Number(eOption.IsBoss) > 0;
        m_auraSize = (eEnemyAuraSize)Number(eOption.AuraSize);
    }

    protected override string GetSpawnPrefabPath() => "Game/Enemy/Enemy_MA";

    protected override Game_RaderMap_Marker.eMarkerKind GetRaderMapMarkerKind() => Game_RaderMap_Marker.eMarkerKind.Enemy;

    protected override void SetSpawnObjectParam(int pos, int no, SceneObject spawned)
    {
        // An enemy with no master row for its kind and sub id gets a DF of 0.
        var df = MasterData.Enemy.Find(m_spawnEnemyKind, m_spawnEnemySubId)?.DF ?? 0;
        // The template must carry a Game_Enemy_Base, or this call throws.
        spawned.Get<Game_Enemy_Base>()!.SetData_F(
            no, df, m_moveTime, m_moveWeather, m_aiType, m_fakeKind, m_isRandomEncount, 1, m_auraSize);
    }
}
