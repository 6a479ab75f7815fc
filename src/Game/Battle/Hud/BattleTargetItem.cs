/*
 * Ties one button to one enemy through LockOnMember in the local player's battle record: 0 for no
 * lock, otherwise the UniqueID of the locked enemy. DidTap only writes that value, and each
 * button's OnUpdate compares it with its own enemy, so locking one releases the other without a
 * call between them. Init also makes the lock effect and starts LockOnSizeChange, which fits it to
 * the enemy once the enemy's object exists.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>One enemy button of the target row, with its lock mark and the lock-on effect on the enemy itself.</summary>
public class BattleTargetItem : UIBase
{
    public const string LockEffect = "Effect/Particle/Fx_battle_target00";

    public MultiPlay_BattleData? m_battleData;
    public MultiPlay_CharaData? m_charaData;
    public MultiPlay_BattleCharaData? m_battleCharaData;
    public Member? m_memberData;
    /// <summary>
    /// Made under the button but moved below the enemy on the first lock, so hiding or destroying
    /// the button doesn't reach it.
    /// </summary>
    public SceneObject? m_lockOnObj;

    public void Init(Member memberData)
    {
        m_charaData = RealtimeView_MultiPlay.CurrentCharaData;
        m_battleData = m_charaData?.BattleData;
        // Null without the local player's data; taps and updates then do nothing.
        m_battleCharaData = m_charaData != null ? m_battleData?.GetBattleCharaDataFromID(m_charaData.ID) : null;
        m_memberData = memberData;
        HudNodes.Show(Owner, "LockOnMark", false);

        var mark = Util.FindOfName(Owner, "Enemy_Mark_Color_Change");
        if (mark != null && mark.Get<Sprite>() is var sprite && sprite != null)
        {
            if (memberData.EnemyInfo is { } enemy && enemy.IsBoss())
                sprite.SpriteName = "enemy_mark_02";
            var targets = Game_UI_BA_Manager.GetInst()!.m_targetManager;
            // A posId of 7 gives index 2. casCOLOR needs at least five entries, and a member
            // without a record takes the first.
            sprite.Color = targets.casCOLOR[(memberData.BattleCharaData?.posId ?? 0) % 5];
        }

        m_lockOnObj = System_EffectManager.GetInst().MakeEffect(Owner, LockEffect, Vector3.Zero, 0);
        if (m_lockOnObj != null)
        {
            Run(LockOnSizeChange());
            m_lockOnObj.SetActive(false);
        }
        // Each Init lets go of the current lock, also when an enemy is added in mid-battle.
        if (m_battleCharaData != null)
            m_battleCharaData.LockOnMember = 0;

        // With a long press on the button, its click comes through the long-press button, which swallows the click that ends a hold.
        var hold = Owner.Get<UILongTapButton>();
        if (hold != null)
            hold.m_sEvent.Add(Handler.Of(DidTap));
        else
            Owner.GetOrAdd<Button>().Clicked.Add(Handler.Of(DidTap));
        var info = Owner.GetOrAdd<BattleEnemyCharaInfo>();
        info.Init(memberData, hold);
    }

    public void DidTap()
    {
        if (m_battleCharaData == null || m_memberData == null)
            return;
        // With 12 locked, a tap on 15 moves the lock to 15, and a second tap on 15 sets 0. Only
        // locking makes a sound.
        if (m_battleCharaData.LockOnMember != m_memberData.UniqueID)
        {
            m_battleCharaData.LockOnMember = m_memberData.UniqueID;
            HudSound.Play(eSoundID.menu_055);
        }
        else
        {
            m_battleCharaData.LockOnMember = 0;
        }
    }

    protected override void OnUpdate()
    {
        if (m_battleCharaData == null || m_memberData == null)
            return;
        var locked = m_battleCharaData.LockOnMember == m_memberData.UniqueID;
        HudNodes.Show(Owner, "LockOnMark", locked);
        if (m_lockOnObj == null)
            return;
        m_lockOnObj.SetActive(locked);
        // The parent is compared first, so the effect moves once and not in each frame, and moves
        // again if the enemy gets another object.
        if (locked && m_memberData.BattleObject != null && m_lockOnObj.Parent != m_memberData.BattleObject)
            m_lockOnObj.SetParent(m_memberData.BattleObject);
    }

    public Steps LockOnSizeChange()
    {
        // Waits until the effect has children, since the emitters to be changed are looked for
        // below it.
        while (m_lockOnObj != null && m_lockOnObj.Children.Count == 0)
            yield return Wait.Frame;
        while (m_memberData != null && m_memberData.BattleObject == null)
            yield return Wait.Frame;
        // The waits also end when the effect or the member is gone, so both are checked again.
        if (m_lockOnObj == null || m_memberData == null)
            yield break;
        // Lets the scale set on the effect's root reach its particles.
        foreach (var particles in m_lockOnObj.GetAllBelow<ParticleEmitter>(includeInactive: true))
            particles.ScaleWithHierarchy = true;
        var shadow = Util.FindOfName(m_memberData.BattleObject!, "Shadow");
        if (shadow == null)
            yield break;
        // The shadow's scale serves as the measure of the enemy's size. Without a shadow the
        // effect keeps its own.
        m_lockOnObj.LocalScale = shadow.LocalScale;
        yield return Wait.Frame;
    }

    public void SetDraw(bool enableFlag)
    {
        Owner.SetActive(enableFlag);
        if (enableFlag)
            return;
        var info = Owner.Get<BattleEnemyCharaInfo>();
        if (info != null)
            info.SetDraw(false);
        // Hidden separately, as it may hang below the enemy. Nothing is needed on showing, because
        // OnUpdate sets it again.
        if (m_lockOnObj != null)
            m_lockOnObj.SetActive(false);
    }

    public void Delete()
    {
        var info = Owner.Get<BattleEnemyCharaInfo>();
        if (info != null)
            info.Delete();
        if (m_lockOnObj != null)
            m_lockOnObj.Destroy();
    }
}
