/*
 * Builds an enemy's model over several frames, then drives its motions, face, aura and overhead
 * marker. SetData_F or SetData_B picks field or battle and, unless the enemy is random, goes
 * through SetData, which looks up the master record and decides whether the bundle still has to be
 * loaded. OnUpdate then advances m_createStep until Make clones the template under Owner, finishes
 * it with MakeAfter_F or MakeAfter_B and invokes the callback. Calls that need a piece of the body
 * do nothing while that piece is null.
 */
using static Greenvine.Game.BattleCharaData;

namespace Greenvine.Game;

/// <summary>
/// An enemy's body: on the field one that the player can meet, which fades with the hour and the weather; on the battle stage the
/// model of an enemy member. It loads its model from the enemy's bundle, plays its motions, and shows its aura and overhead icons.
/// </summary>
public class Game_Enemy_Base : Game_Mover_Base
{
    public const string FakeTemplatePath = "Game/Gimmick/Gimmick_enemy001";

    const float SameSpeed = 0.1f;
    const float CrossFadeSeconds = 0.5f;
    const string OverHeadName = "OverHead";
    const float SurpriseForce = 100;

    public enum eCreateStep { Wait, LoadAssetBundle_Init, LoadAssetBundle_Wait, Create, End }

    public enum eAssetLoadKind { None, NeedLoad, AlreadyLoad, NoNeed }

    protected eCreateStep m_createStep = eCreateStep.Wait;
    /// <summary>
    /// While this is None the creation steps stay at Wait; SetData, or SetData_F for a random
    /// enemy, sets the value that lets them go on.
    /// </summary>
    protected eAssetLoadKind m_assetLoadKind = eAssetLoadKind.None;
    protected bool m_isField = true;
    protected string m_enemyAssetPath = "";
    protected bool[]? m_moveTime;
    protected bool[]? m_moveWeather;
    protected Action<SceneObject?>? m_makeObjCallback;
    protected long m_fieldEnemyNo;
    protected eEnemyKind m_myEnemyKind = eEnemyKind.Ooze;
    protected int m_myEnemySubId = 1;
    protected eFEnemyAIType m_aiType = eFEnemyAIType.None;
    /// <summary>
    /// EnumMax means that the enemy is no fake, and MakeAfter_F then adds no check spot.
    /// </summary>
    protected eFakeEnemy m_fakeKind = eFakeEnemy.EnumMax;
    protected Game_Animal_EnemyFader? m_myAnimalBase;
    protected SceneObject? m_overHeadObj;
    protected ClipPlayer? m_myAnimation;
    protected string m_currentAnimeName = "";
    protected float m_animeSpeed = 1;
    /// <summary>
    /// The template's own X scale. The cloned body is set to scale 1, and this value is applied
    /// through the fader on the field or through Owner in battle.
    /// </summary>
    protected float m_defaultScale = 1;
    protected SceneObject? m_enemyObj;
    protected Game_Gimmick_CheckEnemy? m_fakeScr;
    protected MultiPlay_EnemyMemberData? m_multiEnemyData;
    /// <summary>
    /// Kept after the aura is switched off, so that switching it on again replays the same effect.
    /// </summary>
    protected SceneObject? m_auraEffect;
    protected eEnemyAuraSize m_fieldAuraSize;
    protected Game_Enemy_FaceData? m_face;

    public eAssetLoadKind AssetLoadKind => m_assetLoadKind;
    public string EnemyAssetPath => m_enemyAssetPath;
    public eFEnemyAIType AIType => m_aiType;
    public eFakeEnemy FakeKind => m_fakeKind;
    public SceneObject? EnemyObj => m_enemyObj;
    public Game_Gimmick_CheckEnemy? FakeScr => m_fakeScr;
    public string CurrentAnimeName => m_currentAnimeName;
    public float AnimeSpeed => m_animeSpeed;

    public static string GetAssetPath(eEnemyKind kind, int subId) => $"Game/Enemy/Body/Enemy{(int)kind:D3}_{subId:D2}";

    public static eEffectKind GetAura(eEnemyAuraSize size) => size switch
    {
        eEnemyAuraSize.Small => eEffectKind.Aura_0001,
        eEnemyAuraSize.Midium => eEffectKind.Aura_0002,
        eEnemyAuraSize.Large => eEffectKind.Aura_0003,
        _ => eEffectKind.None,
    };

    /// <summary>
    /// Goes by the enemy's size in the master data. Unlike the overload for aura sizes it never
    /// gives None: an unknown enemy ends in the default, Aura_0001.
    /// </summary>
    public static eEffectKind GetAura(int df) => MasterData.Enemy.Find(df)?.eSize switch
    {
        eEnemySize.Medium => eEffectKind.Aura_0002,
        eEnemySize.Large => eEffectKind.Aura_0003,
        _ => eEffectKind.Aura_0001,
    };

    /// <summary>
    /// Unpacks both masks and forwards to the array overload, so a subclass that overrides that
    /// one, as Game_Enemy_ADV does, handles both ways in.
    /// </summary>
    public virtual void SetData_F(
        long no, int df, int moveTime, int moveWeather, eFEnemyAIType aiType, eFakeEnemy fakeKind, bool isRandom, int level,
        eEnemyAuraSize aura, Action<SceneObject?>? callback = null) =>
        SetData_F(no, df, Unpack(moveTime, (int)eTimeKind.EnumMax), Unpack(moveWeather, (int)eWeather.EnumMax), aiType, fakeKind,
            isRandom, level, aura, callback);

    public virtual void SetData_F(
        long no, int df, bool[]? moveTime, bool[]? moveWeather, eFEnemyAIType aiType, eFakeEnemy fakeKind, bool isRandom, int level,
        eEnemyAuraSize aura, Action<SceneObject?>? callback = null)
    {
        m_isField = true;
        if (isRandom)
        {
            // A random enemy gets no body here: NoNeed takes the steps straight to End, and the
            // other arguments are left unread.
            m_assetLoadKind = eAssetLoadKind.NoNeed;
            return;
        }

        (m_fieldEnemyNo, m_aiType, m_fakeKind, m_moveTime, m_moveWeather, m_fieldAuraSize) =
            (no, aiType, fakeKind, moveTime, moveWeather, aura);
        // The aura hangs on Owner and not on the body, so it can be made before the model is
        // loaded.
        SetAura(aura != eEnemyAuraSize.None, aura);
        SetData(df, callback);
    }

    public virtual void SetData_B(MultiPlay_EnemyMemberData enemy, Action<SceneObject?>? callback)
    {
        // Make reads this flag later to choose MakeAfter_B over MakeAfter_F.
        m_isField = false;
        m_multiEnemyData = enemy;
        SetData(enemy.DF, callback);
    }

    public virtual void SetData(int df, Action<SceneObject?>? callback)
    {
        if (MasterData.Enemy.Find(df) is not { } master)
        {
            Log.Warning("存在しない敵ID : " + df);
            // Nothing could ever be made, so the wait ends at once without a body, and whoever waits for it goes on.
            m_assetLoadKind = eAssetLoadKind.NoNeed;
            callback?.Invoke(null);
            return;
        }

        (m_myEnemyKind, m_myEnemySubId) = (master.eKind, master.iCategory);
        m_enemyAssetPath = GetAssetPath(m_myEnemyKind, m_myEnemySubId);
        // A bundle that is already in memory skips both load steps and goes from Wait straight to
        // Create.
        m_assetLoadKind = AssetBundleManager.IsLoad(m_enemyAssetPath) ? eAssetLoadKind.AlreadyLoad : eAssetLoadKind.NeedLoad;
        m_makeObjCallback = callback;
    }

    /// <summary>
    /// End is also reached when no body could be made, so true means that the wait is over;
    /// EnemyObj tells whether there is a body.
    /// </summary>
    public bool IsEnemyObjCreate() => m_createStep == eCreateStep.End;

    public eEnemyKind GetKind() => m_myEnemyKind;

    /// <summary>Makes the body from a template; false, and the callback told nothing, when there is none.</summary>
    public virtual bool Make(bool fromBundle)
    {
        // A bundle gives its first asset as the template, while the built-in way loads by the same
        // path.
        var template = fromBundle
            ? AssetBundleManager.Get(m_enemyAssetPath)?.FirstOrDefault() as SceneObject
            : BuiltIn.Load<SceneObject>(m_enemyAssetPath);
        if (template == null)
        {
            Log.Warning($"この敵は居ません →{m_myEnemyKind}, id {m_myEnemySubId}\n{m_enemyAssetPath}");
            // Whoever waits for the body is told null here, just as SetData does for an unknown
            // enemy.
            m_makeObjCallback?.Invoke(null);
            return false;
        }

        m_defaultScale = template.LocalScale.X;
        var body = template.Clone(Owner);
        body.LocalPosition = Game_Chara_Base.m_charaModelOffset;
        body.LocalScale = Vector3.One;
        body.LocalRotation = template.LocalRotation;
        m_myAnimation = body.GetBelow<ClipPlayer>(true);
        m_enemyObj = body;
        // Runs before the callback, so that the callback receives a body whose field or battle
        // setup has been done.
        if (m_isField)
            MakeAfter_F();
        else
            MakeAfter_B();

        m_makeObjCallback?.Invoke(body);
        // Found after the callback has returned, so a SetFace made from inside the callback of a
        // first body has no effect.
        m_face = body.GetBelow<Game_Enemy_FaceData>(true);
        return true;
    }

    public virtual void MakeAfter_F()
    {
        SetAnimation(eActionKind.StayField);
        // The fader is added here, for field bodies, and takes over the hours and weathers of the
        // enemy together with the model's scale.
        m_myAnimalBase = Owner.Add<Game_Animal_EnemyFader>();
        (m_myAnimalBase.m_moveTimeArray, m_myAnimalBase.m_moveWeatherArray) = (m_moveTime, m_moveWeather);
        (m_myAnimalBase.m_mdoelScale, m_myAnimalBase.m_shadowScale) = (m_defaultScale, 1);
        m_myAnimalBase.InitializeAnimal();

        m_overHeadObj = m_enemyObj!.FindBelow(OverHeadName);
        if (m_overHeadObj == null)
        {
            // A model without its own marker gets one under Owner, placed below at the top of its
            // skin.
            m_overHeadObj = Owner.AddChild(OverHeadName);
            var skin = Owner.GetBelow<SkinnedRenderer>(true);
            if (skin == null)
                return;
            // The skin's bounds are measured in the world and the marker is placed in local units,
            // hence the division: a top at 3 over an Owner at 1 with scale 2 gives a height of 1.
            m_overHeadObj.LocalPosition = new Vector3(0, (skin.Bounds.Max.Y - Owner.Position.Y) / m_defaultScale, 0);
            m_overHeadObj.LocalRotation = Quaternion.Identity;
        }

        m_myAnimalBase.SetOverHeadObj(m_overHeadObj);
        if (m_fakeKind == eFakeEnemy.EnumMax)
            return;

        var fake = BuiltIn.Load<SceneObject>(FakeTemplatePath);
        if (fake == null)
            return;
        var spot = fake.Clone(Owner);
        spot.LocalPosition = Vector3.Zero;
        m_fakeScr = spot.Get<Game_Gimmick_CheckEnemy>();
        // The spot carries the enemy's number, so that it can be matched to this enemy.
        if (m_fakeScr != null)
            m_fakeScr.SetEnemyNo(m_fieldEnemyNo);
        SetFake(true);
    }

    public virtual void MakeAfter_B()
    {
        // With the body at scale 1, Owner carries the template's scale on the battle stage, evenly
        // on all axes.
        Owner.LocalScale = new Vector3(m_defaultScale);
        Game_Chara_Base.MakeShadow(Owner, 1);
    }

    public void SetAnimation(eActionKind kind, bool ignoreSame = false)
    {
        if (m_myAnimation == null)
            return;
        if (SetAnimation(GetMotionName(kind), 1, ignoreSame))
            return;

        var fellBack = kind switch
        {
            eActionKind.Walk => SetAnimation(GetMotionName(eActionKind.Run), 0.66f, ignoreSame),
            eActionKind.Run => SetAnimation(GetMotionName(eActionKind.Walk), 1.5f, ignoreSame),
            _ => false,
        };
        if (kind == eActionKind.StayField)
        {
            SetAnimation(eActionKind.Idle, ignoreSame);
            return;
        }
        if (!fellBack)
            Log.Info("ないよ " + kind);
    }

    public bool SetAnimation(string name, float speed, bool ignoreSame)
    {
        if (m_myAnimation == null || m_myAnimation[name] is not { } state)
            return false;
        // Leaves a running clip alone, so that a repeated order does not start the fade again. The
        // speed counts too: Run at 1 asked for at 0.66 differs by 0.34, more than SameSpeed, and
        // is started anew.
        if (!ignoreSame && m_myAnimation.IsClipPlaying(name) && MathF.Abs(state.Speed - speed) < SameSpeed)
            return true;

        state.Speed = speed;
        m_myAnimation.SetDefault(name);
        m_myAnimation.CrossFade(name, CrossFadeSeconds);
        (m_currentAnimeName, m_animeSpeed) = (name, speed);
        return true;
    }

    public void SetAura(bool sw, eEnemyAuraSize size) => SetAura(sw, GetAura(size));

    public void SetAura(bool sw, int df) => SetAura(sw, GetAura(df));

    public virtual void SetAura(bool sw, eEffectKind effect)
    {
        if (sw)
        {
            // An aura that exists is played again whatever effect is asked for; the effect matters
            // just for the first one.
            if (m_auraEffect != null)
            {
                if (m_auraEffect.GetBelow<ParticleEmitter>(true) is var emitter && emitter != null)
                    emitter.Play();
            }
            else if (effect != eEffectKind.None)
                m_auraEffect = Game_Chara_Base.MakeAura(Owner, effect, 1);
            return;
        }

        // Nothing was ever switched on, as when SetData_F passes an aura of None.
        if (m_auraEffect == null)
            return;
        if (m_auraEffect.GetBelow<ParticleEmitter>(true) is var playing && playing != null)
            playing.Stop();
        else
            Log.Warning("読み込み前のエフェクトを消そうとしている");
    }

    public virtual void SetFake(bool flag)
    {
        if (m_fakeScr != null)
            m_fakeScr.Owner.SetActive(flag);
    }

    /// <summary>
    /// Returns null while there is no overhead marker, which MakeAfter_F sets up; a battle body
    /// gets none from this class.
    /// </summary>
    public SceneObject? SetOverHeadIcon(bool flag, eOverHeadPos position, eOverHeadIcon icon, Game_UI_OverHeadIcon.eParent parent) =>
        m_overHeadObj != null ? Game_UI_Common.OverHead.SetObj(flag, m_overHeadObj, position, icon, parent) : null;

    public SceneObject? SetOverHeadIcon(bool flag, eOverHeadPos position, EEmoticon emote, Game_UI_OverHeadIcon.eParent parent) =>
        m_overHeadObj != null ? Game_UI_Common.OverHead.SetObj(flag, m_overHeadObj, position, emote, parent) : null;

    public void SetActive_OverHeadIcon(bool active, eOverHeadPos position)
    {
        // Beyond the marker this needs the field's UI manager to exist, which the two methods
        // above do not ask for.
        if (m_overHeadObj != null && Game_UI_MA_Manager.GetInst() != null)
            Game_UI_Common.OverHead.SetActiveIcon(active, m_overHeadObj, position);
    }

    public void SetCullingEnable(bool flag)
    {
        if (m_myAnimalBase != null)
            m_myAnimalBase.SetCulling(flag);
    }

    public void SurpriseJump(Vector3 target)
    {
        var body = Get<Body>();
        if (body == null)
            return;

        // The height is dropped so that the enemy turns on the spot without tilting towards a
        // higher or lower target.
        Owner.Rotation = Rotations.Facing((target - Owner.Position).WithY(0));
        body.AddImpulse(Vector3.UnitY * SurpriseForce);
    }

    public void SetFace(eFaceKind kind, int frames)
    {
        // The kind indexes the table directly, so values outside it, such as a negative cast, are
        // turned away here.
        if (m_face == null || (int)kind < 0 || (int)kind >= CharaDefine.saFACIAL_DATA.Length)
            return;

        var sequence = CharaDefine.saFACIAL_DATA[(int)kind];
        // An empty sequence has no first entry to carry the wait and is passed on as it is.
        if (sequence.Length > 0)
            sequence[0].waitFrame = frames;
        m_face.SetFaceData(sequence, false);
    }

    public void SetFace(CharaMotion.eExpKind_Eye eye, CharaMotion.eExpKind_Mouth mouth, int frames, bool loop)
    {
        if (m_face != null)
            m_face.SetFaceData([new CharaMotion.FaceMotionData(frames, eye, mouth)], loop);
    }

    public void SetFace(string name, int frames)
    {
        if (m_face == null)
            return;
        // Looks the name up by its position, which is also the number of the face kind, so both
        // tables must keep the same order. An unknown name changes nothing.
        for (var kind = 0; kind < CharaDefine.saFADCIAL_NAME.Length; kind++)
            if (CharaDefine.saFADCIAL_NAME[kind] == name)
                SetFace((eFaceKind)kind, frames);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        UpdateCreateStep();
    }

    /// <summary>
    /// Shared by all enemies, and -1 until the first body is made. Three enemies that are ready in
    /// frame 10 get their bodies in frames 10, 11 and 12.
    /// </summary>
    static int s_bodyMadeInFrame = -1;

    /// <summary>
    /// Takes one step a call at most, so even a loaded enemy needs two updates: one from Wait to
    /// Create and one to make the body.
    /// </summary>
    void UpdateCreateStep()
    {
        switch (m_createStep)
        {
            case eCreateStep.Wait:
                m_createStep = m_assetLoadKind switch
                {
                    eAssetLoadKind.NeedLoad => eCreateStep.LoadAssetBundle_Init,
                    eAssetLoadKind.AlreadyLoad => eCreateStep.Create,
                    eAssetLoadKind.NoNeed => eCreateStep.End,
                    _ => eCreateStep.Wait,
                };
                break;
            case eCreateStep.LoadAssetBundle_Init:
                AssetBundleManager.Load(m_enemyAssetPath);
                m_createStep = eCreateStep.LoadAssetBundle_Wait;
                break;
            // Until the bundle is in, no case matches and the step is simply tried again at the
            // next update.
            case eCreateStep.LoadAssetBundle_Wait when AssetBundleManager.IsLoad(m_enemyAssetPath):
                m_createStep = eCreateStep.Create;
                break;
            // One body a frame: a battle's enemies, all loaded at once, would otherwise all be made in the frame that opens it.
            case eCreateStep.Create when s_bodyMadeInFrame != Clock.Frame:
                s_bodyMadeInFrame = Clock.Frame;
                Make(fromBundle: true);
                // Ends whether or not Make succeeded, so a missing template is not tried again
                // every frame.
                m_createStep = eCreateStep.End;
                break;
        }
    }

    /// <summary>
    /// Bit n of the mask becomes entry n: a mask of 5 with a count of 4 gives true, false, true,
    /// false. Bits at or beyond the count are ignored.
    /// </summary>
    static bool[] Unpack(int mask, int count) => [.. Enumerable.Range(0, count).Select(bit => (mask & (1 << bit)) != 0)];
}
