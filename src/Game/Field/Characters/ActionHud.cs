/*
 * Passes requests on to the field's HUD manager, which is looked up again at each call, so callers
 * need neither keep nor test it. When it is absent, the queries answer false, null or the Normal
 * look. The gate map is reached apart from the HUD, behind its own IsExist test.
 */
namespace Greenvine.Game;

/// <summary>What characters and gimmicks ask of the field's HUD; without a HUD, nothing happens.</summary>
public static class ActionHud
{
    const string TalkIconPath = "Game/Field/Field_NPCButton";

    public static bool IsGateMapOpen => Game_UI_GateMap.IsExist && Game_UI_GateMap.Instance.IsOpen();

    public static bool IsShown => Hud != null && Hud.IsActive();

    public static InventoryInfo? ChosenItem => Hud != null ? Hud.m_actionShortcutManager.GetUseItem() : null;

    public static ePickupToolLook ChosenLook => Hud != null ? Hud.m_actionShortcutManager.GetUseItemLook() : ePickupToolLook.Normal;

    static Game_UI_MA_Manager? Hud => Game_UI_MA_Manager.GetInst();

    /// <summary>
    /// The delegate runs at once, inside the null test, so it can use its argument without testing
    /// it again.
    /// </summary>
    public static void Use(Action<Game_UI_MA_Manager> use)
    {
        if (Hud != null)
            use(Hud);
    }

    public static void Show() => Use(hud => hud.Bringin());

    public static void Hide() => Use(hud => hud.Dismiss(false));

    public static void ShowGotItems(InventoryInfo[] items) => Use(hud => hud.m_gotItemBaloon.SetItemList(items));

    public static void CloseGotItems() => Use(hud => hud.m_gotItemBaloon.CloseRequest());

    public static void CloseLauncher()
    {
        // The launcher is tested separately, because a HUD may be there without one.
        if (Hud != null && Hud.m_launcher != null)
            Hud.m_launcher.Close();
    }

    public static void CloseGateMap()
    {
        if (Game_UI_GateMap.IsExist)
            Game_UI_GateMap.Instance.ForceExit();
    }

    /// <summary>
    /// DebugAllPick calls this with its target just before it sets the player's action button flag
    /// for the same gimmick.
    /// </summary>
    public static void SetActionNotice(bool active, Game_Gimmick_Base? gimmick, bool force)
    {
        if (Hud != null)
            Hud.m_actionShortcutManager.SetNotify(active, gimmick, force);
    }

    public static void SetDestination(bool shown, Vector3 place)
    {
        if (Hud != null)
            Hud.m_autoMoveIcon.SetNotify(shown, place);
    }

    /// <summary>A talk mark among the marks that follow the world, drawn under the HUD's buttons and panels and giving way to them.</summary>
    public static Game_UI_Talk? AddTalkIcon() => Hud != null ? Prefab.Spawn<Game_UI_Talk>(TalkIconPath, Hud.m_overHeadRoot) : null;
}
