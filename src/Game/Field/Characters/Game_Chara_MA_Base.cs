/*
 * Moves a field character through one sequence, StepMovement: InitMove clears the speed, CheckMove
 * is the hook where a subclass sets speed and heading, UpdateMove applies them, and footsteps and
 * animator then follow the result. The position belongs to the Owner, but the facing is
 * m_rotationY applied to the model root, so steering does not rotate the Owner. The class also
 * picks the animator kind before loading a model, and manages the overhead marks.
 */
namespace Greenvine.Game;

/// <summary>A person on the field map, with a movement step whose phases decide the speed and the facing.</summary>
public partial class Game_Chara_MA_Base : Game_Chara_Base
{
    public const float m_moveSpeedMagDef = 1;
    /// <summary>
    /// Compared with m_addPosZ_Now, a share of full speed: at a scale of 3 it stands for 1.5 units
    /// a second.
    /// </summary>
    public static readonly float m_boader_WalkToRun = 0.5f;

    public float m_addPos_Scale = 3; // Units a second at full speed.

    protected float m_addPosZ_Now;
    protected float m_animationSpeed_Now = 1;
    protected float m_moveSpeedMag = m_moveSpeedMagDef;
    protected Vector2 m_moveSpeedMagDir = Vector2.One;
    protected bool m_activeFlag = true;
    protected Body? m_rigidbody;
    protected Collider? m_collider;

    [Transient] Routine? m_emoteCoroutine;

    /// <summary>
    /// Looked up on first use and kept; if the kept one compares as null, the next access searches
    /// again.
    /// </summary>
    public Collider? Collider => m_collider != null ? m_collider : m_collider = GetBelow<Collider>();

    public Body? Rigidbody => m_rigidbody != null ? m_rigidbody : m_rigidbody = GetBelow<Body>();

    public static Quaternion GetRotation(float rotationY) => Rotations.FromEuler(0, rotationY, 0);

    public static float GetRotationY(Quaternion rotation) => rotation.ToEuler().Y;

    public float GetSpeed() => m_addPosZ_Now;

    public bool IsActive() => m_activeFlag;

    /// <summary>
    /// Hides the model and its shadow but leaves the Owner active, so hiding does not in itself
    /// stop this component.
    /// </summary>
    public virtual void SetActive(bool active)
    {
        m_activeFlag = active;
        m_charaModelRoot.SetActive(active);
        if (m_shadowObject != null)
            m_shadowObject.SetActive(active);
    }

    public void UseGravity(bool use)
    {
        if (Rigidbody != null)
            Rigidbody.UsesGravity = use;
    }

    /// <summary>Holds for the next movement step only.</summary>
    public void SetMoveSpeedMag(float mag) => m_moveSpeedMag = mag;

    /// <summary>
    /// Unlike the magnitude, this is not reset after a step and stays until it is set again.
    /// </summary>
    public void SetMoveSpeedMagDir(Vector2 dir) => m_moveSpeedMagDir = dir;

    /// <summary>
    /// Writes the speed to the animator at once instead of waiting for SetAnimator. InitMove clears
    /// the field again in the next movement step.
    /// </summary>
    public virtual void ForceAddPos(float value)
    {
        m_addPosZ_Now = value;
        SetSpeedZ(value);
    }

    public override void StartRotate(Vector3 target, float rotTime)
    {
        ForceAddPos(0);
        base.StartRotate(target, rotTime);
    }

    public override void MakeCharaObject(
        MakeCharaData data, bool springFlag = false, bool ignoreOptionParts = false, eAnimator anim = eAnimator.EnumMax)
    {
        // The argument comes first, then the data's own kind, and last the master record, where
        // GEN 1 means Male and other values Female. If no record is found the kind stays EnumMax.
        m_animKind = anim != eAnimator.EnumMax ? anim : data.animKind;
        if (m_animKind == eAnimator.EnumMax && MasterData.Chara.Load(data.charaId) is { } master)
            m_animKind = (int)master.GEN == 1 ? eAnimator.Male : eAnimator.Female;
        // The graph is read while the model's bundles are fetched, so that the frame that builds the model does not decode it.
        BuiltIn.Prefetch(AnimatorPathOf(m_animKind));
        LoadRequestModel(data, springFlag, ignoreOptionParts);
    }

    public void SetOverHeadIcon(eOverHeadPos pos, eOverHeadIcon icon, Game_UI_OverHeadIcon.eParent parent) =>
        SetOverHeadIcon(true, pos, icon, parent);

    public SceneObject? SetOverHeadIcon(bool flag, eOverHeadPos pos, eOverHeadIcon icon, Game_UI_OverHeadIcon.eParent parent) =>
        Game_UI_Common.OverHead.SetObj(flag, OverHeadAnchor, pos, icon, parent);

    public virtual SceneObject? SetOverHeadEmote(bool flag, eOverHeadPos pos, EEmoticon emote, Game_UI_OverHeadIcon.eParent parent) =>
        Game_UI_Common.OverHead.SetObj(flag, OverHeadAnchor, pos, emote, parent);

    public void SetOverHeadEmote(EEmoticon emote, float time)
    {
        // The earlier routine would otherwise remove the new emote too soon: one started 2 seconds
        // into a 3-second emote would vanish after 1 second.
        Stop(m_emoteCoroutine);
        m_emoteCoroutine = Run(ShowEmote(emote, time));
    }

    public void RemoveOverHeadIcon(eOverHeadPos pos) => Game_UI_Common.OverHead.RemoveObj(OverHeadAnchor, pos);

    protected override void OnCreate()
    {
        Initialize();
        SetAgent(false);
    }

    // A timed turn advances after the movement step, so it is shown here.
    protected override void OnLateUpdate()
    {
        if (!IsEndRotate())
            TurnModel();
    }

    protected override void OnDisable() => SetActiveFootEffect(false);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The foot effects are parented beside the character, not below it, so they would outlive
        // it.
        DestroyFootEffects();
    }

    protected override Vector3 GetBillboardRot() => new(10, 0, 0);

    protected override void MoverUpdate_Normal() => StepMovement();

    protected void StepMovement()
    {
        InitMove();
        CheckMove();
        UpdateMove();
        SetDrawObjects();
        SetAnimator();
    }

    protected virtual void InitMove()
    {
        m_addPosZ_Now = 0;
        // During a timed turn the heading is read back from the model, so that UpdateMove does not
        // swing it to a different angle.
        if (!IsEndRotate())
            m_rotationY = GetRotationY(m_charaModelRoot.LocalRotation);
    }

    protected virtual void CheckMove() { }

    protected virtual void UpdateMove()
    {
        // Returning here also skips the reset of m_moveSpeedMag, so a magnitude set during
        // automatic movement waits for the next ordinary step.
        if (m_autoMove_EnableFlag)
            return;

        TurnModel();
        // At speed 1, scale 3 and a delta of 0.02 seconds the step is 0.06 units long.
        var step = Vectors.FromYaw(m_rotationY) * (m_addPosZ_Now * m_addPos_Scale * GetDeltaTime());
        // Slows each axis by its share of the direction: magnitude 0.4 with direction (1, 0) gives
        // a drag of (0.6, 0), so X keeps 0.4 of its step and Z all of it. The default magnitude of
        // 1 gives no drag.
        var drag = Vector2.Abs(m_moveSpeedMagDir) * (1 - m_moveSpeedMag);
        Owner.Position += step * new Vector3(1 - drag.X, 1, 1 - drag.Y);
        m_moveSpeedMag = m_moveSpeedMagDef;
    }

    protected void TurnModel() => m_charaModelRoot.LocalRotation = GetRotation(m_rotationY);

    // The marks follow the head of the model as it stands at each frame, which the overhead layer finds from the character.
    SceneObject OverHeadAnchor => Owner;

    Steps ShowEmote(EEmoticon emote, float time)
    {
        SetOverHeadEmote(true, eOverHeadPos.CharaHead, emote, Game_UI_OverHeadIcon.eParent.MapArea);
        yield return Wait.Seconds(time);
        SetOverHeadEmote(false, eOverHeadPos.CharaHead, EEmoticon.eNONE, Game_UI_OverHeadIcon.eParent.MapArea);
    }
}
