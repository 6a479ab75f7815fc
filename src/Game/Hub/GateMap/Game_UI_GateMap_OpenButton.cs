/*
 * Opens the world map from a HUD button and acts on the answer. DecideButton passes
 * OnFinishedGateUI to the map's Init, and the map calls it back with the player's choice. isOpen
 * spans the time between the two and blocks a second opening.
 */
namespace Greenvine.Game;

/// <summary>Opens the gate map, and turns the destination that it reports into a journey.</summary>
public class Game_UI_GateMap_OpenButton : Widget_ClickButton
{
    const float EncounterImmunity = 2;

    [Transient] public bool isOpen;

    protected override void DecideButton()
    {
        var player = Game_Chara_MA_Player.GetInst();
        var field = Game_Manager.GetInst();
        // The battle check applies only where both a player and a field exist; in their absence
        // only isOpen can refuse the press.
        if (isOpen || (player != null && field != null && !field.IsBattleOK(false)))
            return;

        if (player != null)
            player.ForceAddPos(0);
        Game_UI_GateMap.Instance.Init(OnFinishedGateUI);
        isOpen = true;
        Sound_Manager.GetInst().PlaySound(eSoundID.UI_Change);
    }

    public virtual void OnFinishedGateUI(
        bool isJump, bool isMulti, int area, int stage, int spawnNo, EPrivateRoom ePrivateRoom, bool storeMulti)
    {
        // Cleared before the early return, so that closing the map without a destination also
        // frees the button.
        isOpen = false;
        if (!isJump)
            return;

        // Stays null without multiplayer, which skips both the immunity and the dungeon branch.
        var record = RealtimeView_MultiPlay.IsEnabled ? RealtimeView_MultiPlay.CurrentCharaData : null;
        if (record != null)
            record.InvisibleTime = EncounterImmunity;
        Sound_Manager.GetInst().PlaySound(eSoundID.menu_002);

        // From a dungeon the destination travels with the exit call, so the normal jump must not
        // be requested as well.
        if (record != null && record.IsDungeon)
        {
            RealtimeView_MultiPlay.ExitDungeon(area, stage, spawnNo, isMulti, storeMulti);
            return;
        }

        // The mode is set before the jump is requested, so that the request finds it in place.
        Game_MA_GateManager.SetMultiRequest(isMulti, ePrivateRoom, storeMulti);
        Game_MA_GateManager.RequestJump(area, stage, spawnNo);
    }

    const string Caption = "地圖";
    const string Icon = "launch_map";

    /// <summary>The round map button of a HUD.</summary>
    public static Node Build(Node parent, float size) =>
        parent.Medallion(Caption, Icon, null, size, Style.Neutral).With(button => button.Add<Game_UI_GateMap_OpenButton>()).MakesWay();

    /// <summary>The hub's map button, which appears once the first quest has opened the world beyond the academy.</summary>
    [Template(HubScene.BarFolder + "GateMapButton")]
    static void BuildInHub(Layout<Game_UI_GateMap_OpenButton> ui, Game_UI_GateMap_OpenButton _)
    {
        ui.Cover().Add(new Academy_TutorialObject { m_eKind = eTutorial.Main12_QuestClear });
        ui.Medallion(Caption, Icon, null, 96, Style.Neutral).At(Pivot.BottomRight, 142, 26).MakesWay();
    }
}
