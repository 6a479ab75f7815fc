/*
 * Keeps what a battle stage needs whatever runs its fight: scenery, formations, game speed and
 * floating damage numbers. LoadObj is the way in: it empties the root that OnCreate made, lets
 * Battle_Initialize reset the HUD and find the battle data, and only then sets the sky, builds the
 * fighters and draws the turn order. From then on each update runs Battle_Update before the
 * camera, so the camera sees the positions of the same frame. A derived stage fills in
 * SetCharacterObj and Battle_Update and moves m_mainStep along.
 */
namespace Greenvine.Game;

/// <summary>A battle stage's scenery, pace and floating numbers, and the skeleton of its step machine.</summary>
public class Game_BattleArea_Base : System_Mover_Base
{
    public const string SkyFolder = "Game/Field/BattleArea/Textures/";
    public const string SkyDay = "sky_01_001_day";
    public const string SkyEvening = "sky_01_001_evening";
    public const string SkyNight = "sky_01_001_night";
    public const float m_timeScale_Default = 1;
    public const float m_timeScale_Main_Fast = 2;
    public const float m_timeScale_Dir_Slow = 0.1f;

    /// <summary>
    /// Eight places as x and z on the ground: the first in the middle, the rest in pairs further
    /// out, the last alone on the left. The party holds the negative z side, the enemies the
    /// positive.
    /// </summary>
    protected static readonly Vector3[] m_charaPos_Player =
        Spots((0, -2), (1.5f, -1.76f), (-1.5f, -1.76f), (-2.8f, -1), (2.8f, -1), (-3.7f, 0.2f), (3.7f, 0.2f), (-4.1f, 1.6f));

    // The normal formation moved back and aside to make room for a large enemy; every member keeps its place beside the others.
    protected static readonly Vector3[] m_charaPos_Player_Large = Spots(
        (1.27f, -5.44f), (2.77f, -5.2f), (-0.23f, -5.2f), (-1.53f, -4.44f), (4.07f, -4.44f), (-2.43f, -3.24f), (4.97f, -3.24f), (-2.83f, -1.84f));

    protected static readonly Vector3[] m_charaPos_Enemy = Spots((0, 2), (1.5f, 1.5f), (-1.5f, 1.5f), (1, 3.5f), (-1, 3.5f));
    /// <summary>
    /// Only the first place differs from the normal formation, set back from z 2 to 3.35; the other
    /// four are shared.
    /// </summary>
    protected static readonly Vector3[] m_charaPos_Enemy_Large = Spots((0, 3.35f), (1.5f, 1.5f), (-1.5f, 1.5f), (1, 3.5f), (-1, 3.5f));

    /// <summary>
    /// Indexed by the sunlight filter's light kind cast to int, so the order must follow that enum:
    /// 0 and 1 give night, 2 to 4 day, 5 evening, 6 and 7 night.
    /// </summary>
    static readonly string[] m_skyTexNameArray = [SkyNight, SkyNight, SkyDay, SkyDay, SkyDay, SkyEvening, SkyNight, SkyNight];

    public SceneObject[] m_backgroundObj = [];
    public SceneObject[] m_backgroundSubObj = [];
    public SceneObject? m_targetSkyObj;
    public SceneObject? m_skillObj_Break;
    public string m_ABpath = "";
    public bool m_isRemain;

    /// <summary>
    /// Objects that must last until the battle is cleaned up, such as life gauges and the continue
    /// dialog, are collected here and destroyed together.
    /// </summary>
    [Transient] protected readonly List<SceneObject> m_removeObjList_Last = [];
    [Transient] protected readonly List<BattleChestData> m_chestDataList = [];
    [Transient] protected MultiPlay_BattleData m_battleData;
    [Transient] protected BattleCharaData? m_targetData_Attack;
    protected SceneObject m_objectRoot;
    protected bool m_timeScale_ToggleLog;
    protected eMainStep m_mainStep;

    [Transient] readonly List<SceneObject> m_damageObjList = [];
    /// <summary>
    /// One factor for each eTimeScaleKind before EnumMax, which is the count and no valid index.
    /// </summary>
    readonly float[] m_timeScaleArray = [m_timeScale_Default, m_timeScale_Default];

    public enum eTimeScaleKind { Main, Direction, EnumMax }

    public enum eMainStep { First_Init, Battle_Init, Battle_Sync, Battle_Wait, Cinema_Wait, Result_Init, Result_Wait, Last_Init, Last_Wait, End }

    protected static Game_UI_BA_Manager Hud => Game_UI_BA_Manager.GetInst()!;

    protected static Game_BA_CameraManager BattleCamera => Game_BA_CameraManager.GetInst();

    /// <summary>Starts the local character's battle on this stage.</summary>
    public void LoadObj()
    {
        // Walks a copy, because destroying a child can change the list of children.
        foreach (var leftover in m_objectRoot.Children.ToArray())
            leftover.Destroy();
        Battle_Initialize();
        // The field is declared non-null, but Battle_Initialize leaves null in it when the local
        // character has no battle; nothing below can run without it.
        if (m_battleData == null)
            return;

        SetSkyTexture();
        SetCharacterObj();
        Hud.m_reactionManager.Init();
        Hud.m_turnManager!.SetDrawEnable(true);
        MoveTurnIcons();
        Util.CollectAfterBattleSetUp();
    }

    public void InitTimeScale()
    {
        m_timeScale_ToggleLog = false;
        Array.Fill(m_timeScaleArray, m_timeScale_Default);
        UpdateTimeScale();
    }

    public void SetTimeScale(eTimeScaleKind kind, float scale)
    {
        m_timeScaleArray[(int)kind] = scale;
        UpdateTimeScale();
    }

    public void UpdateTimeScale()
    {
        var scale = m_timeScaleArray[(int)eTimeScaleKind.Main] * m_timeScaleArray[(int)eTimeScaleKind.Direction];
        // The factors multiply, so main speed 2 during a slow direction of 0.1 gives 0.2. The
        // clamp keeps the product from 0.1 to 2: a factor of 0 slows the game to a tenth but does
        // not stop it.
        System_TimeManager.SetTimeScale(Maths.Clamp(scale, m_timeScale_Dir_Slow, m_timeScale_Main_Fast));
        Sound_Manager.GetInst().UpdateVolume();
    }

    public void SetBackgroundObj(int id)
    {
        // Shows the one background whose index matches; an id outside the array hides them all.
        // The smaller parts and the sky belong to background 0 and vanish with any other.
        foreach (var (i, background) in m_backgroundObj.Index())
            background.SetActive(i == id);
        foreach (var part in m_backgroundSubObj)
            part.SetActive(id == 0);
        if (m_targetSkyObj != null)
            m_targetSkyObj.SetActive(id == 0);
    }

    public void SetSkyTexture()
    {
        var filter = Game_Sunlight_FilterManager.GetInst();
        if (m_targetSkyObj == null || filter == null)
            return;

        // A texture that cannot be loaded leaves the present sky in place.
        if (BuiltIn.Load<Texture>(SkyFolder + m_skyTexNameArray[(int)filter.GetLightKind_Filter()]) is { } sky)
            m_targetSkyObj.Get<Renderer>()!.Material.MainTexture = sky;
    }

    public void SetDamage(BattleCharaData damageMember, int damageValue, int elementID, bool weak, int result)
    {
        damageMember.SetAction_Damage(false, damageValue);
        // A fighter without a body node still takes the damage action but gets no floating number,
        // as there is nothing to hang it on.
        if (damageMember.GetNode_Body() is var body && body != null)
            m_damageObjList.Add(Hud.DamageCreate(body, damageValue, elementID, weak, result));
    }

    public void ClearDamage() => DestroyAll(m_damageObjList);

    /// <summary>Turns the camera on the fighter who shows the victory pose.</summary>
    public void SetCamera_CharaNode()
    {
        if (m_targetData_Attack is { } fighter)
            BattleCamera.SetCameraMode_Stalk(new CameraMoveData(fighter.GetNode_Camera()), new CameraMoveData(fighter.GetNode_Target()));
    }

    /// <summary>
    /// Hands out the live list, so a caller sees chests added later, and changes it makes reach the
    /// stage.
    /// </summary>
    public List<BattleChestData> GetChestList() => m_chestDataList;

    protected static void DestroyAll(List<SceneObject> objects)
    {
        // The filter is lazy and tests each entry just before its turn, so null entries are passed
        // over; the list ends empty and can be filled again.
        foreach (var remaining in objects.Where(candidate => candidate != null))
            remaining.Destroy();
        objects.Clear();
    }

    protected override void OnCreate()
    {
        m_objectRoot = Owner.AddChild("CharaRoot");
        SetBackgroundObj(0);
    }

    protected override void MoverUpdate_Normal()
    {
        Battle_Update();
        BattleCamera.CameraUpdate(Game_BA_CameraManager.StageScale);
    }

    protected virtual void SetCharacterObj() { }

    protected virtual void Battle_Update() { }

    protected virtual void Battle_Initialize()
    {
        // A derived stage that overrides this needs these resets too: they put the speed back to
        // normal and drop the chests and HUD state of the previous battle.
        m_mainStep = eMainStep.First_Init;
        InitTimeScale();
        Hud.m_resultManager.Init();
        m_chestDataList.Clear();
        Hud.m_strategyManager.Reset();
        Hud.m_skillReserveManager.Init();
        m_battleData = RealtimeView_MultiPlay.CurrentCharaData?.BattleData!;
    }

    /// <summary>
    /// Needs m_battleData and the turn manager to be set, and is called again whenever the fighters
    /// or their action times change.
    /// </summary>
    protected void MoveTurnIcons() => Hud.m_turnManager!.Move(m_battleData.GetBattleActionTurnMemberList(iconUpdate: true));

    static Vector3[] Spots(params (float X, float Z)[] spots) => Array.ConvertAll(spots, spot => new Vector3(spot.X, 0, spot.Z));
}
