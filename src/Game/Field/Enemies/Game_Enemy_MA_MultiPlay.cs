/*
 * Runs a shared field enemy from either side of its room record. UpdateFromAI steps the AI and
 * writes the resulting state, pose and animation into the record, while UpdateFromSync applies a
 * record's values to this copy. UpdateInfo separately creates and toggles the overhead plate and
 * the radar marker. The fields ending in _Log hold the last state applied, so that the display and
 * disguise calls are repeated only on a change. SetData_F must come first, since it picks the AI
 * and prepares the agent.
 */
namespace Greenvine.Game;

/// <summary>
/// A field enemy that the members of a room share through its record: the member who owns it runs its AI and writes the record, and
/// the others follow what it wrote.
/// </summary>
public class Game_Enemy_MA_MultiPlay : Game_Enemy_FieldBase
{
    public const string TemplatePath = "Game/Enemy/Enemy_MA_MultiPlay";

    public static readonly ByteColor m_strongColor = new(255, 96, 96, 255);

    /// <summary>
    /// This is compared with the squared gap, so it stands for a distance of 0.01.
    /// </summary>
    const float FollowSnap = 0.0001f;
    const float FollowGap = 4;
    const float SameSpeed = 0.1f;

    protected Vector3 m_makePosition;
    protected EnemyInfo? m_enemyInfo;
    protected Game_Enemy_MA_AI_Base? m_AIScr;
    protected Game_UI_MA_EnemyInfo? m_info;
    protected bool m_bDiscoveryIcon;
    protected SceneObject? m_raderMarker;
    /// <summary>
    /// Both display flags start true because a newly made plate or marker counts as shown until
    /// UpdateInfo hides it.
    /// </summary>
    protected bool m_drawUI_Log = true;
    protected bool m_drawRader_Log = true;
    protected bool m_fake_Log;
    protected bool m_drawFlag_AI = true;

    public Game_Enemy_MA_AI_Base? AIScr => m_AIScr;
    public bool IsDiscoveryIconShown => m_bDiscoveryIcon;
    public Game_UI_MA_EnemyInfo? Info => m_info;

    public override void SetData_F(
        long no, int df, int moveTime, int moveWeather, eFEnemyAIType aiType, eFakeEnemy fakeKind, bool isRandom, int level,
        eEnemyAuraSize aura, Action<SceneObject?>? callback = null)
    {
        base.SetData_F(no, df, moveTime, moveWeather, aiType, fakeKind, isRandom, level, aura, callback);
        m_enemyInfo = MasterData.Enemy.Find(df);
        // The choice reads m_aiType after the base set-up, not the aiType argument. None and
        // unlisted values get the base AI.
        m_AIScr = m_aiType switch
        {
            eFEnemyAIType.Chaser => new Game_Enemy_MA_AI_Chase(),
            eFEnemyAIType.Escaper => new Game_Enemy_MA_AI_Escape(),
            eFEnemyAIType.Fixed => new Game_Enemy_MA_AI_Fixed(),
            eFEnemyAIType.Wander => new Game_Enemy_MA_AI_Wander(),
            _ => new Game_Enemy_MA_AI_Base(),
        };
        // The agent is prepared before Init hands this enemy to the AI, so the AI can already
        // reach it through Agent.
        SetAgent();
        if (m_agent != null)
            m_agent.TurnsObject = true;
        m_AIScr.Init(Owner, this, m_enemyInfo, level);
    }

    /// <summary>The set-up the room's record asks for.</summary>
    public void SetData(
        long id, int df, int moveTime, int moveWeather, eFEnemyAIType aiType, eFakeEnemy fakeKind, bool isRandom, int level,
        eEnemyAuraSize aura) =>
        SetData_F(id, df, moveTime, moveWeather, aiType, fakeKind, isRandom, level, aura);

    public override void MakeAfter_F()
    {
        base.MakeAfter_F();
        // Dividing by the model's scale cancels it for the marker: a model scale of 2 gives a
        // marker scale of 0.5. This serves a marker made before the model; UpdateInfo scales one
        // made after it.
        if (m_raderMarker != null && m_myAnimalBase != null)
        {
            m_raderMarker.LocalPosition /= m_myAnimalBase.ModelScale;
            m_raderMarker.LocalScale = new Vector3(1 / m_myAnimalBase.ModelScale);
        }
        // A culling side of zero or less leaves the model's own culling distance alone.
        if (m_enemyInfo is { fCullingSide: > 0 } && m_myAnimalBase != null)
            m_myAnimalBase.SetCullingDist(m_enemyInfo.fCullingSide);
    }

    public EnemyInfo? GetEnemyInfo() => m_enemyInfo;

    public Vector3 GetMakePos() => m_makePosition;

    public void SetDrawEnable_AI(bool flag) => m_drawFlag_AI = flag;

    /// <summary>
    /// A disguise or the AI's own switch hides the enemy whatever the model says. Without a model
    /// the answer is true, so the plate and marker need not wait for it; with one, its time window
    /// must allow drawing and, if asked, its culling flag too.
    /// </summary>
    public bool IsDrawOK(bool checkCulling)
    {
        if (m_fake_Log || !m_drawFlag_AI)
            return false;
        if (m_myAnimalBase == null)
            return true;
        return m_myAnimalBase.IsMoveTimeOK() && (!checkCulling || m_myAnimalBase.IsDrawFlag(Game_Animal_Base.eDrawFlagKind.Culling));
    }

    public void UpdateInfo(MultiPlay_EnemyData record)
    {
        var shown = record.IsDraw && record.IsDisp && Owner.IsActiveInHierarchy;
        var active = shown && IsDrawOK(true);
        // The whole-map radar ignores culling, so a distant enemy keeps its marker there while its
        // plate is hidden. Otherwise both follow the same condition.
        var radar = Game_RaderMap_Manager.IsAllMap ? shown && IsDrawOK(false) : active;

        var plate = m_info == null
            ? SetOverHeadIcon(true, eOverHeadPos.EnemyInfo, eOverHeadIcon.EnemyInfo, Game_UI_OverHeadIcon.eParent.MapArea)
            : null;
        // While m_info is null each call tries again, so a plate that could not be made yet is
        // picked up later.
        if (plate != null && plate.Get<Game_UI_MA_EnemyInfo>() is var info && info != null)
        {
            m_info = info;
            m_info.SetEnemy(record.Name, record.Level, record.IsAnyBoss, m_enemyInfo?.GetWeakElement() ?? 0);
            UpdateNameInfo(record);
            // A plate made while the enemy is hidden is switched off at once and logged as such,
            // so the comparison further down finds nothing to change.
            if (!active)
            {
                SetActive_OverHeadIcon(false, eOverHeadPos.EnumMax);
                m_drawUI_Log = false;
            }
        }

        var marker = m_raderMarker == null ? Game_RaderMap_Manager.MakeRaderMarker(Owner, Game_RaderMap_Marker.eMarkerKind.Enemy, 0) : null;
        if (marker != null)
        {
            m_raderMarker = marker;
            if (m_myAnimalBase != null)
                marker.LocalScale = new Vector3(1 / m_myAnimalBase.ModelScale);
            if (!radar)
            {
                marker.SetActive(false);
                m_drawRader_Log = false;
            }
        }

        // Only a difference from the logged state reaches the icons, which keeps repeated calls
        // with the same state cheap.
        if (active != m_drawUI_Log)
        {
            SetActive_OverHeadIcon(active, eOverHeadPos.EnumMax);
            m_drawUI_Log = active;
        }
        if (radar != m_drawRader_Log)
            SetDrawRader(radar);
    }

    public void UpdateNameInfo(MultiPlay_EnemyData record)
    {
        // Without a plate the request stays set in the record, so the colour is applied once the
        // plate exists.
        if (m_info == null || !record.IsUpdateNameInfo)
            return;

        record.IsUpdateNameInfo = false;
        if (RealtimeView_MultiPlay.CurrentCharaData?.GetLeaderCharaMemberData() is not { } leader)
            return;
        // A level equal to the leader's or lower gives white; one level above already gives the
        // strong colour. With a leader at 30, an enemy at 30 is white and one at 31 is not.
        m_info.ChangeColor(record.Level - leader.Level < 1 ? Color.White : (Color)m_strongColor);
    }

    /// <summary>
    /// The flag is logged as well, so the next UpdateInfo compares against this state and puts its
    /// own back if it differs.
    /// </summary>
    public void SetDrawUI(bool flag)
    {
        SetActive_OverHeadIcon(flag, eOverHeadPos.EnumMax);
        m_drawUI_Log = flag;
    }

    public void SetDrawRader(bool flag)
    {
        if (m_raderMarker != null)
            m_raderMarker.SetActive(flag);
        m_drawRader_Log = flag;
    }

    /// <summary>
    /// Each early return limits what is written: a random enemy changes nothing, one in battle gets
    /// only its disguise and name colour, and a disguised one also records that it is not drawn.
    /// </summary>
    public void UpdateFromAI(MultiPlay_EnemyData record)
    {
        if (record.IsRandom)
            return;

        // The disguise comes before IsDrawOK, which reads m_fake_Log; in the other order IsDraw
        // would lag one call behind.
        SetFake(record.IsFake);
        UpdateNameInfo(record);
        if (record.IsBattle)
            return;

        record.IsDraw = IsDrawOK(false);
        if (record.IsFake)
            return;

        // The AI runs before the pose is copied, so the record carries the result of this step,
        // and the discovery icon below reads the new state.
        UpdateAIState(record);
        record.Position = Owner.Position;
        record.Rotation = Owner.Rotation;
        record.Anime = m_currentAnimeName;
        record.AnimeSpeed = m_animeSpeed;
        SetDiscoveryIcon(IsDiscovery(record));
        UpdateAgentEnable(record);
        TakeMakePosition(record);
    }

    public void UpdateAIState(MultiPlay_EnemyData record)
    {
        if (m_AIScr == null)
            return;

        // Culling counts only for a local record; for others the AI is told the enemy is shown
        // even when this machine culls it.
        var shown = (!record.IsLocal || IsDrawOK(true)) && record.IsDraw && record.IsDisp;
        record.AIState = m_AIScr.UpdateAI(record.AIState, record.IsLocal, record.IsAIStop, shown);
    }

    /// <summary>
    /// Both states count, so the icon stays on when discovery passes into the chase.
    /// </summary>
    public static bool IsDiscovery(MultiPlay_EnemyData record) => record.AIState is eFEnemyAIState.ChaseMove or eFEnemyAIState.Discovery;

    public void SetDiscoveryIcon(bool flag)
    {
        // Ignoring an unchanged flag makes the sound play once per appearance, although this is
        // called on each update.
        if (flag == m_bDiscoveryIcon)
            return;

        m_bDiscoveryIcon = flag;
        SetOverHeadIcon(flag, eOverHeadPos.EnemyHead, eOverHeadIcon.Discover, Game_UI_OverHeadIcon.eParent.MapArea);
        if (flag)
            Sound_Manager.GetInst().PlaySound(eSoundID.field_053);
    }

    public void UpdateAgentEnable(MultiPlay_EnemyData record)
    {
        var wanted = record.IsDraw && !record.IsAIStop;
        // Enabled is written only when it differs. A missing agent is created only when one is
        // wanted, so a hidden or stopped enemy does not gain one here.
        if (m_agent != null)
        {
            if (m_agent.Enabled != wanted)
                m_agent.Enabled = wanted;
        }
        else if (wanted)
            SetAgent();
    }

    public void UpdateFromSync(MultiPlay_EnemyData record)
    {
        Owner.Rotation = record.Rotation;
        var gap = record.Position - Owner.Position;
        var squared = gap.LengthSquared();
        // The step grows with the square of the gap; from the gap at which it would overshoot, the copy is put in place.
        if (squared > FollowSnap && squared < FollowGap * FollowGap)
            Owner.Position += gap.Normalized() * (squared / 2);
        else
            Owner.Position = record.Position;
        SetDiscoveryIcon(IsDiscovery(record));

        // A random enemy takes only its pose and discovery icon from the record.
        if (record.IsRandom)
            return;
        SetFake(record.IsFake);
        UpdateNameInfo(record);
        if (!record.IsDraw || record.IsFake)
            return;

        // Small speed differences are tolerated so that they do not set the animation again: 1.0
        // against 1.05 is left running, 1.0 against 1.2 is not.
        if (m_currentAnimeName != record.Anime || MathF.Abs(m_animeSpeed - record.AnimeSpeed) > SameSpeed)
            SetAnimation(record.Anime, record.AnimeSpeed, false);
        UpdateAgentEnable(record);
        TakeMakePosition(record);
    }

    public void SetActive_Battle(bool active)
    {
        if (Owner.IsActive != active)
            Owner.SetActive(active);
    }

    public override void SetFake(bool flag)
    {
        // The base is told only of changes, and the new value is logged first, so IsDrawOK already
        // sees it during the base call.
        if (flag == m_fake_Log)
            return;
        m_fake_Log = flag;
        base.SetFake(flag);
    }

    public void SetDrawEnable(bool flag)
    {
        if (m_myAnimalBase != null)
            m_myAnimalBase.SetDrawEnable(flag);
    }

    public bool IsMoveTime() => m_myAnimalBase == null || m_myAnimalBase.IsMoveTimeOK();

    public void EnableAura() => SetAura(true, GetAura(0));

    public void DisableAura() => SetAura(false, GetAura(0));

    protected override void OnCreate()
    {
        base.OnCreate();
        // Neither this collider nor gravity acts on the enemy, whose position comes from the agent
        // or the record.
        if (Get<Collider>() is var collider && collider != null)
            collider.Enabled = false;
        if (Get<Body>() is var body && body != null)
            (body.IsKinematic, body.UsesGravity) = (false, false);
    }

    void TakeMakePosition(MultiPlay_EnemyData record)
    {
        // Zero means not yet known: the first non-zero position is kept for good, and a zero one
        // is tried again on the next call.
        if (m_makePosition == Vector3.Zero)
            m_makePosition = record.MakePosition;
    }
}
