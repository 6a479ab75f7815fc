namespace Greenvine.Game;

/// <summary>The design data of one enemy: its kind, names, directions, field behaviour and stat curves.</summary>
public class EnemyInfo : MasterRecordDFBase
{
    /// <summary>0 for an ordinary enemy, 1 for a boss, more for the boss of an advent battle.</summary>
    public int bBoss;
    public eAttackTargetKind eAttackTargetKind;
    public string sNormalAttackFile = "";
    public string sBossStartFile = "";
    public string sBossEndFile = "";
    public eEnemyKind eKind;
    public int iCategory;
    public eMusicID musicID;
    public string strName = "";
    public string strAnotherName = "";
    public eEnemySize eSize;
    public int bAura;
    public float fViewRadius;

    /// <summary>The cosine of half the view angle.</summary>
    public float fViewCos;
    public float fMoveRadius;
    public float fMoveSpeed;
    public float fHitRadius;
    public bool bOnlyZoredo;
    public float fCullingSide;
    public string strDesc = "";
    public EnemyParam sParam = new();

    public CharaSpec? GetParam(int lv) => sParam.GetParam(lv);

    public bool IsBoss() => bBoss > 0;

    public bool IsAdventBattle() => bBoss > 1;

    public int GetWeakElement() => (int)(sParam?.ELM?.GetWeakElement() ?? EElement.eNONE);

    /// <summary>Field enemies notice nobody until the tutorial's first quest is cleared.</summary>
    public float GetViewRadius() => TutorialManager.Instance.GetFlag(eTutorial.Main12_QuestClear) ? fViewRadius : 0f;

    public float GetMoveRadius() => fMoveRadius;

    public string GetTexPath() => UIDefine.GetEnemeyImagePath((int)eKind, iCategory);

    public string GetIconPath() => UIDefine.GetEnemeyIconPath((int)eKind, iCategory);
}
