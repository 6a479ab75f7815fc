/*
 * Sends a carriage along the road to its target and lets it drop its item when it first hits the
 * player. SetInfo supplies the item, target and id and must come before Appear, which shows the
 * carriage and starts the drive. The carriage is registered under its id until it is destroyed.
 */
namespace Greenvine.Game;

/// <summary>A carriage that rushes along the road, knocks the player over and loses part of its load.</summary>
public class Game_Gimmick_Carriage : Game_Gimmick_Base
{
    const float LoudWithin = 5;
    const float SilentBeyond = 10;

    public NavAgent m_scrAgent;
    public StateAnimator? m_scrAnimator;

    Game_Item_PickUp_Base? m_scrItem;
    int m_iCarriageId;
    bool m_bHit;
    bool m_hasAppeared;
    Vector3 m_v3Target;

    public override EGimmickKind GetKind() => EGimmickKind.eCARRIAGE;

    public override bool IsImmediate() => true;

    public void SetInfo(Game_Item_PickUp_Base? scrItem, Vector3 v3Target, int iId)
    {
        (m_scrItem, m_v3Target, m_iCarriageId) = (scrItem, v3Target, iId);
        FieldCarriageManager.Regist(iId, this);
    }

    public void Appear()
    {
        (m_hasAppeared, m_bHit) = (true, false);
        Owner.SetActive(true);
        var mover = Owner.GetOrAdd<ADVMoveObj>();
        mover.SetADVObj(false);
        mover.SetAgent(m_scrAgent);
        mover.SetAutoMove(m_v3Target, m_scrAgent.Speed, true, true, false, true, ADVMoveObj.eObjKind.Other, null, null, Owner.Destroy);

        var (rumble, player) = (Sound_Manager.GetInst().PlayLoopSound(eSoundID.field_055, 0, Owner), Game_Chara_MA_Player.GetInst());
        if (rumble != null && player != null)
            rumble.SetDistanceVolume(Owner, player.Owner, LoudWithin, SilentBeyond);
    }

    public override void OnHitPlayer(Game_Chara_MA_Player scrPlayer)
    {
        // A player who is not ready for battle is passed by without a hit, so the item is kept for
        // a later one.
        if (!scrPlayer.IsBattleOK())
            return;

        base.OnHitPlayer(scrPlayer);
        if (m_scrAnimator != null)
            m_scrAnimator.SetTrigger("HitPlayer");
        // Only the first hit since Appear drops the item, midway between carriage and player;
        // later hits repeat just the animation and the sound.
        if (!m_bHit && m_scrItem != null)
        {
            m_scrItem.Owner.Position = (Owner.Position + scrPlayer.Owner.Position) / 2;
            m_scrItem.SetActive(true);
        }

        m_bHit = true;
        PlaySound(eSoundID.field_056);
    }

    /// <summary>
    /// Hides the carriage until Appear, but does not undo an Appear that came before the first
    /// frame.
    /// </summary>
    protected override void OnFirstFrame() => Owner.SetActive(m_hasAppeared);

    protected override void OnDestroy() => FieldCarriageManager.Release(m_iCarriageId);
}
