/*
 * Answers for the hub's UI with fixed values: automatic picking is off, the UI is neither active
 * nor enabled, and the calls that show, dismiss or switch its parts do nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_MA_Manager : Component
{
    public static bool IsAutoPick() => false;

    public static void AutoPickUseBomb(bool bUse) { }
    /// <summary>
    /// Null on every call, so a caller must test the result before reaching for any of the
    /// instance's fields.
    /// </summary>
    public static Game_UI_MA_Manager? GetInst() => null;
    public BattleJoinDialog battleJoinDialog;
    public AreaNameText? m_areaName;
    public Game_UI_FieldLauncher? m_launcher;
    public static void StopAutoPick() { }
    public bool IsEnableCurrentUI() => false;
    public void Bringin() { }
    public void Dismiss(bool immediate) { }
    public void ActivateMapButton(bool active) { }
    public void ActivateQuestRetireButton(bool active) { }
    public Game_UI_ActionShortcutManager m_actionShortcutManager;
    public Game_UI_AutoMoveIcon m_autoMoveIcon;
    public Game_UI_GotItemBalloon m_gotItemBaloon;
    public DungeonFloorMoveDialog m_dungeonFloorDialog;
    public QuestSelectWindow m_questSelect;
    public SpawnPrefabData m_sDeliveryPrefab;
    public SceneObject m_gateButton;
    public bool IsActive() => false;
    public void UpdateUIActive() { }

    /// <summary>
    /// Only passes both arguments on; the launcher's layout is decided in its own Build.
    /// </summary>
    [Template(FieldScene.UiFolder + "Launcher")]
    static void Build(Layout<Game_UI_FieldLauncher> ui, Game_UI_FieldLauncher launcher) => Game_UI_FieldLauncher.Build(ui, launcher);
}
