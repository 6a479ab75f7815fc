/*
 * Keeps a character and its record in step, in one direction for each copy. For the owner,
 * UpdatePC or UpdatePC_Pause steps the movement and Report writes the outcome to the record; for
 * the others, UpdateNPC reads the record and glides the figure towards it. The mover hooks are
 * empty, so these updates have to be called from outside. InitChara goes first, because it sets
 * m_isOwner and gives the owner its agent.
 */
namespace Greenvine.Game;

/// <summary>A room member's character, driven by the member's record: the owner writes it and every other copy follows it.</summary>
public partial class Game_Chara_MA_MultiPlay : Game_Chara_MA_Player
{
    const float SmallestMoveSquared = 0.0001f;
    const float SmallestGlideSquared = 0.00001f;
    const float SlowestGlide = 0.1f;

    /// <summary>
    /// While false, the owner's figure still steps, but nothing is written to the record.
    /// </summary>
    public bool m_isCharaUpdate = true;

    /// <summary>
    /// The last recorded place that NextPlace took in, not where the figure stands; the gap between
    /// the two records shows a warp.
    /// </summary>
    Vector3 m_prevPos;

    public void InitChara(bool isOwner)
    {
        m_isOwner = isOwner;
        if (isOwner)
        {
            SetPlayerPointer();
            SetAgent(true);
        }
        m_collider = Get<Collider>();
    }

    public void UpdatePC(MultiPlay_CharaData data)
    {
        StepMovement();
        if (!m_isCharaUpdate)
            return;

        Report(data);
        UpdateAlterButton(data);
    }

    public void UpdatePC_Pause(MultiPlay_CharaData data)
    {
        StepWhileHeld();
        if (m_isCharaUpdate)
            Report(data);
    }

    public void UpdateNPC(MultiPlay_CharaData? data)
    {
        // The record alone places this copy, so its collider and gravity are off, even before a
        // record has come.
        if (Collider != null)
            Collider.Enabled = false;
        if (Rigidbody != null)
            (Rigidbody.UsesGravity, Rigidbody.IsKinematic) = (false, false);
        if (data == null)
            return;

        SetRotationY(GetRotation(data.RotationY));
        var target = NextPlace(data);
        // A step shorter than about 0.003 units counts as arrival: the figure takes the recorded
        // place and its speed is 0. A longer one plays at 0.1 or more, so a copy still catching up
        // keeps walking when the record already says 0.
        var isMoving = Vector3.DistanceSquared(Owner.Position, target) > SmallestGlideSquared;
        m_addPosZ_Now = isMoving ? MathF.Max(SlowestGlide, data.AnimeSpeed) : 0;
        Owner.Position = isMoving ? target : data.Position;

        if (!data.IsBattle)
            SetDrawObjects();
        SetAnimator();
        SetRoomIndex(data.RoomIndex);
        UpdateRaderMap();
        UpdateAlterButton(data);
    }

    /// <summary>
    /// The getters read m_targetAnimator and give false or 0 without one; the setters write to
    /// ActiveAnimator and do nothing without one.
    /// </summary>
    public bool GetAnimationBool(string name) => m_targetAnimator != null && m_targetAnimator.GetBool(name);

    public bool GetAnimationTrigger(string name) => GetAnimationBool(name);

    public int GetAnimationInteger(string name) => m_targetAnimator != null ? m_targetAnimator.GetInteger(name) : 0;

    public float GetAnimationFloat(string name) => m_targetAnimator != null ? m_targetAnimator.GetFloat(name) : 0;

    public void SetAnimationBool(string name, bool value)
    {
        if (ActiveAnimator != null)
            ActiveAnimator.SetBool(name, value);
    }

    public void SetAnimationTrigger(string name)
    {
        if (ActiveAnimator != null)
            ActiveAnimator.SetTrigger(name);
    }

    public void SetAnimationInteger(string name, int value)
    {
        if (ActiveAnimator != null)
            ActiveAnimator.SetInteger(name, value);
    }

    public void SetAnimationFloat(string name, float value)
    {
        if (ActiveAnimator != null)
            ActiveAnimator.SetFloat(name, value);
    }

    protected override void Initialize_Sub() { }

    protected override void MoverUpdate_Normal() { }

    protected override void MoverUpdate_Pause() { }

    // The plate follows its figure as it is drawn or put away in this frame, by whatever shows or hides it.
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        ShowInfo();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ShowInfo();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ModelNodes.Remove(m_raderMarker);
        m_raderTexture = m_raderTextureFar = null;
    }

    void Report(MultiPlay_CharaData data)
    {
        // Asking the agent pulls this frame's step back onto the mesh, so the others never see a step into a wall.
        _ = IsOnNavmesh();
        (data.Position, data.RotationY, data.AnimeSpeed) = (Owner.Position, m_rotationY, m_addPosZ_Now);
        SetRoomIndex(data.RoomIndex);
        UpdateRaderMap();
    }

    /// <summary>
    /// Gives the place for this frame. A record that jumps more than 1 unit with WarpFlag set, or
    /// more than 0.01 with WarpSwitch, is taken at once; otherwise the figure covers a share of the
    /// gap, a tenth for a frame of 0.02 s and a scale of 5.
    /// </summary>
    Vector3 NextPlace(MultiPlay_CharaData data)
    {
        var recorded = data.Position;
        var jump = Vector3.DistanceSquared(recorded, m_prevPos);
        if (jump > SmallestMoveSquared)
        {
            // Stored before the warp test, so each jump is judged once.
            m_prevPos = recorded;
            if ((jump > 1 && data.WarpFlag) || data.WarpSwitch)
            {
                data.WarpFlag = false;
                return recorded;
            }
        }

        // A glide by shares would never quite arrive, so within 0.01 units the recorded place
        // itself is returned.
        return Vector3.DistanceSquared(recorded, Owner.Position) < SmallestMoveSquared
            ? recorded
            : Vectors.Lerp(Owner.Position, recorded, GetDeltaTime() * m_addPos_ScaleOrg);
    }
}
