/*
 * Passes what the field's flow asks for on to the HUD, the radar, the gate map and the chat. The
 * private properties look their screen up again at each use, so no reference is held here that
 * could outlive a scene; the area name and the launcher are reached through the HUD and are null
 * without it. Requests made through With are dropped when the screen is missing and are not
 * repeated when it appears later, so the flow has to ask again.
 */
namespace Greenvine.Game;

/// <summary>What the field's flow asks of the HUD, the gate map and the chat; a screen that does not exist ignores it.</summary>
static class FieldHud
{
    public static bool HasScreenOpen => Hud != null && Hud.IsEnableCurrentUI();

    public static bool IsGateMapOpen => Game_UI_GateMap.IsExist && Game_UI_GateMap.Instance.IsOpen();

    static Game_UI_MA_Manager? Hud => Game_UI_MA_Manager.GetInst();

    static AreaNameText? AreaName => Hud != null ? Hud.m_areaName : null;

    static Game_UI_FieldLauncher? Launcher => Hud != null ? Hud.m_launcher : null;

    static Game_UI_Chat_Manager? Chat => Game_UI_Chat_Manager.GetInst();

    public static void Show() => With(Hud, hud => hud.Bringin());

    public static void Hide(bool immediate) => With(Hud, hud => hud.Dismiss(immediate));

    /// <summary>An extra quest cannot be left by the map, only given up.</summary>
    public static void SetButtons(bool extraQuest)
    {
        Game_UI_MA_Manager.ActivateMapButton(!extraQuest);
        Game_UI_MA_Manager.ActivateQuestRetireButton(extraQuest);
    }

    public static void PlayAreaName(FieldName name) => With(AreaName, text => text.Play(name));

    public static void SetAreaNameSpeed(float speed) => With(AreaName, text => text.SetSpeed(speed, AreaNameText.eUIKind.EnumMax));

    public static void HideAreaName() => With(AreaName, text => text.SetDeactivate(AreaNameText.eUIKind.EnumMax));

    public static void RefreshLauncher() => With(Launcher, launcher => launcher.UpdateUIActive());

    public static void RefreshUseItemButton() => With(Launcher, launcher => launcher.UpdateUseItemButton());

    public static void SetRadarJammed(bool jammed) => With(Game_RaderMap_Manager.GetInst(), radar => radar.SetJamming(jammed));

    public static void CloseGateMap()
    {
        // IsExist is asked first, so that Instance is read only when there is a gate map to close.
        if (Game_UI_GateMap.IsExist)
            Game_UI_GateMap.Instance.ForceExit();
    }

    public static void SetChatFade(bool faded) => With(Chat, chat => chat.SetFade(faded));

    public static void ShowChatBalloons(bool shown) => With(Chat, chat => chat.SetActive_Screen(shown));

    public static void SetChatMode(eAreaKind kind)
    {
        // An inactive chat keeps the mode it had; OpenAreaKind asks again whenever the loop opens
        // a kind of area. Kinds other than the town map and the battle get the field mode.
        if (Chat != null && Chat.IsActive())
            Chat.SetMode(kind switch
            {
                eAreaKind.TownMap => Game_UI_Chat_Manager.eMode.Town,
                eAreaKind.BattleArea => Game_UI_Chat_Manager.eMode.Battle,
                _ => Game_UI_Chat_Manager.eMode.Field,
            });
    }

    /// <summary>
    /// The screen is looked up once by the caller, so the null check and the action work on the
    /// same object.
    /// </summary>
    static void With<T>(T? screen, Action<T> use) where T : Component
    {
        if (screen != null)
            use(screen);
    }
}
