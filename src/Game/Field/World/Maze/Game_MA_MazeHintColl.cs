namespace Greenvine.Game;

/// <summary>A hint volume of a maze: a fairy shows there and flies on to the next volume, where it waits for the player.</summary>
public class Game_MA_MazeHintColl : Game_MA_HitColl_Base
{
    public static readonly Vector3 sr_v3InitPos = new(0, 0.25f, 0);

    const float LandingRadius = 1;
    const float LandingSeconds = 0.25f;

    [Transient] bool m_bMoveFlag;
    [Transient] Vector3 m_v3MoveVecNow;
    [Transient] SceneObject? m_goEffect;
    public bool m_bEnable;
    public int m_iCollId;
    public float m_fMoveTime = 1;
    public Vector3[] m_v3MoveVecAry = [];

    public bool IsMoving => m_bMoveFlag;

    public SceneObject? Sprite => m_goEffect;

    public void SetMovePos(Vector3 vector) => m_v3MoveVecNow = vector;

    public void SetEnable(bool flag) => m_bEnable = flag;

    // A landing fairy of another volume wakes this one too.
    protected override void OnTouchBegin(Collider other)
    {
        base.OnTouchBegin(other);
        if (!IsShown())
            return;

        var parent = other.Owner.Parent;
        if (parent != null && parent.Get<Game_MA_MazeHintColl>() is var sender && sender != null && sender != this)
            HitHint();
    }

    bool IsShown() => m_bEnable && TutorialManager.Instance.GetFlag(eTutorial.First_Field_Fairy);

    protected override bool IsDue(Game_Chara_MA_Player player) => IsShown();

    // The fairy's lesson may end, or the route take this turn in, while the player stands at it.
    public override bool WaitsInside => true;

    public void HitHint()
    {
        if (m_goEffect != null)
            return;

        m_goEffect = Owner.AddChild("HintMan");
        (m_goEffect.LocalPosition, m_goEffect.LocalScale) = (sr_v3InitPos, Vector3.One);
        if (System_EffectManager.GetInst() is var effects && effects != null)
            effects.MakeEffect(m_goEffect, eEffectKind.Field002, Vector3.Zero, (int)eLayerKind.Game_Light);
    }

    protected override void HitPlayer(Game_Chara_MA_Player player)
    {
        if (m_bMoveFlag)
            return;

        HitHint();
        m_bMoveFlag = true;
        var flight = m_goEffect!.Add(new PositionTween { From = sr_v3InitPos, To = m_v3MoveVecNow + sr_v3InitPos, Duration = m_fMoveTime });
        flight.Finished.Add(OnLanded);
        flight.PlayForward();
        Sound_Manager.GetInst().PlaySound(eSoundID.field_047);
    }

    public void OnLanded()
    {
        m_bMoveFlag = false;
        if (m_goEffect == null)
            return;

        var landed = m_goEffect;
        m_goEffect = null;
        landed.Add(new SphereCollider { Radius = LandingRadius });
        landed.Destroy(LandingSeconds);
    }
}
