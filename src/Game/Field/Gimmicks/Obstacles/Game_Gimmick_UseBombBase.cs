/*
 * Waits for a bomb and gives way when it has exploded. OnTouchBegin notes the bomb,
 * MoverUpdate_Normal watches it, and ExecOwn hands out the items, tells the room and calls
 * ExecMultiSub, where subclasses show the result. On other members' side ExecMulti leads to
 * ExecMultiSub without ExecOwn, so no items are given there.
 */
namespace Greenvine.Game;

/// <summary>An obstacle that gives way to a bomb of one kind and of at least a certain size.</summary>
public class Game_Gimmick_UseBombBase : Game_Gimmick_Base
{
    static readonly float[] sr_fBombScaleAry = [1, 1.1f, 1.2f];

    /// <summary>
    /// Rows follow eBombKind and columns eBombLevel, so Freeze at Lv2 gives 10430002; reordering
    /// either enum would pick wrong items.
    /// </summary>
    static readonly int[][] sr_iNeedBombDFAry =
    [
        [10790001, 10790002, 10790003],
        [10430001, 10430002, 10430003],
        [10420001, 10420002, 10420003],
        [10480001, 10480002, 10480003],
    ];

    public eBombKind m_eNeedBombKind;
    public eBombLevel m_eNeedBombLevel;

    [Transient] InventoryInfo[]? m_clsItemArray;
    Game_Gimmick_BombBase? m_scrBomb;

    public static int GetNeedBombDF(eBombKind eBomb, eBombLevel eLv) =>
        eBomb < eBombKind.EnumMax && eLv < eBombLevel.EnumMax ? sr_iNeedBombDFAry[(int)eBomb][(int)eLv] : -1;

    /// <summary>
    /// Closed as soon as a bomb has touched it. Otherwise it is open without a shared record, with
    /// one that nobody has reserved, or with one reserved by the own character.
    /// </summary>
    public override bool IsEnable() =>
        m_scrBomb == null && (m_multiPlayGimmickData is not { } record || !record.IsExistReseveChara() || record.ExecCharaID == OwnCharaId);

    public int GetNeedBomb() => GetNeedBombDF(m_eNeedBombKind, m_eNeedBombLevel);

    public int GetBestBomb() => GetBestBomb(GameStateManager.Instance.Inventory);

    /// <summary>The smallest fitting bomb in the bag; a single protected one gives way to any larger one.</summary>
    public int GetBestBomb(InventoryList inventory)
    {
        var spared = -1;
        for (var level = m_eNeedBombLevel; level < eBombLevel.EnumMax; level++)
        {
            var df = GetNeedBombDF(m_eNeedBombKind, level);
            var owned = df < 0 ? [] : inventory.FindRck(df);
            if (owned.Count == 0)
                continue;
            // If the only Lv1 bomb has a nonzero HLD, it is spared and the loop goes on. A Lv2
            // bomb found next is returned even if it is a single one with HLD set, because spared
            // is already filled; with no larger bomb, the Lv1 bomb is returned after all.
            if (spared > 0 || owned.Count > 1 || owned[0].HLD == 0)
                return df;

            spared = df;
        }
        return spared;
    }

    /// <summary>
    /// Counts only the entries of the item that GetBestBomb picks, not those of larger bombs; -1
    /// gives 0.
    /// </summary>
    public int GetEnableBombCount() => GetBestBomb() is > 0 and var df ? GameStateManager.Instance.Inventory.FindRck(df).Count : 0;

    public float GetMakeBombScale(int iUseBombDF)
    {
        // An item of the needed kind at Lv2 gives 1.1. One of another kind, or smaller than
        // needed, matches no level and gives 1.
        for (var level = m_eNeedBombLevel; level < eBombLevel.EnumMax; level++)
        {
            if (iUseBombDF > 0 && GetNeedBombDF(m_eNeedBombKind, level) == iUseBombDF)
                return sr_fBombScaleAry[(int)level];
        }
        return 1;
    }

    public void SetResItem(InventoryInfo[]? clsItemArray) => m_clsItemArray = clsItemArray;

    public virtual string? GetBombEffectAssetPath() => Game_Gimmick_BombBase.GetBombEffectKind(m_eNeedBombKind) is var kind and not eEffectKind.None
        ? System_EffectManager.GetParticleAssetPath(kind)
        : null;

    public virtual string? GetExecEffectAssetPath() => null;

    /// <summary>Hands over what the obstacle gave, tells the room, and turns into the result.</summary>
    public virtual void ExecOwn()
    {
        var player = Game_Chara_MA_Player.GetInst();
        if (m_clsItemArray != null)
        {
            ActionHud.ShowGotItems(m_clsItemArray);
            GameStateManager.Instance.DispAllNotice(false);
            GameStateManager.Instance.DispAnyQuestAcheive();
            if (player != null)
                player.InventoryOverCheck();
        }

        if (player != null)
            player.SetWaitBombFlag(false);
        // This sets the executed flag, which keeps the next update from running ExecOwn again.
        // ExecMulti would now return at once, so ExecMultiSub is called directly.
        Send_GimmickExec();
        ExecMultiSub(true);
    }

    protected override void OnFirstFrame()
    {
        // Either path may be null, which Preload skips.
        Preload(GetBombEffectAssetPath());
        Preload(GetExecEffectAssetPath());
    }

    protected override void OnTouchBegin(Collider other)
    {
        base.OnTouchBegin(other);
        if (other.Get<Game_Gimmick_BombBase>() is var bomb && bomb != null)
            m_scrBomb = bomb;
    }

    protected override void MoverUpdate_Normal()
    {
        // The bomb reports itself exploded only after its short wait, so the obstacle outlasts the
        // start of the blast.
        if (m_scrBomb != null && m_scrBomb.IsExploded && !IsExec())
            ExecOwn();
    }

    /// <summary>Puts a copy of a template in the obstacle's place, and removes the obstacle.</summary>
    protected SceneObject ReplaceWith(string path)
    {
        var result = BuiltIn.Require<SceneObject>(path).Clone(Owner);
        // Moved beside the obstacle with its world position kept, so that it does not hang on the
        // owner destroyed below.
        result.SetParent(Owner.Parent, keepWorld: true);
        Withdraw();
        Owner.Destroy();
        return result;
    }
}
