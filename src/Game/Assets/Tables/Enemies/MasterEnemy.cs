namespace Greenvine.Game;

/// <summary>The enemy table, with the names of the kinds and the hit geometry of the models.</summary>
public class MasterEnemy : MasterListBase<EnemyInfo>
{
    static readonly Vector3 DefaultHitPosition = new(0f, 0.5f, 0.5f);

    public List<EnemyKindInfo> KindList = [];
    public List<EnemyModelInfo> ModelList = [];
    // Worked out for each enemy as it is asked for; no content sets it.
    [Transient] public Vector3 m_HitPos;

    public EnemyInfo? Find(eEnemyKind eKind, int iCategory) => List.Find(enemy => enemy.eKind == eKind && enemy.iCategory == iCategory);

    public bool IsExistKind(eEnemyKind eKind) => List.Exists(enemy => enemy.eKind == eKind);

    public string GetEnemyName(eEnemyKind eKind, int iCategory) => Find(eKind, iCategory)?.strName ?? "無名";

    public string GetKindName(eEnemyKind eKind) => FindKind((int)eKind)?.strName ?? "不明";

    public string GetEnemyTexPath(eEnemyKind eKind, int iCategory) => Find(eKind, iCategory)?.GetTexPath() ?? "";

    /// <summary>The height of the hit point as y and its radius as z.</summary>
    public Vector3 GetHitPosition(int enemyKind, int enemySubId)
    {
        var model = FindModel(enemyKind, enemySubId);
        m_HitPos = model == null ? DefaultHitPosition : new Vector3(m_HitPos.X, model.fHitHigh, model.fHitRadius);
        return m_HitPos;
    }

    public float GetEffectSize(int enemyKind, int enemySubId) => FindModel(enemyKind, enemySubId)?.fEffectSize ?? 1f;

    EnemyKindInfo? FindKind(int enemyKind) => KindList.Find(kind => kind.iKind == enemyKind);

    EnemyModelInfo? FindModel(int enemyKind, int enemySubId)
    {
        if (FindKind(enemyKind) is not { } kind)
            return null;

        return ModelList.Find(model => model.sName == kind.strName && model.iCategory == enemySubId)
            ?? ModelList.Find(model => model.sName == kind.strName);
    }
}
