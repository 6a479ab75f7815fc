/*
 * Builds the scene's layout: the list and party spawners share the scene's object as their root,
 * the quest board gets a covering slot, and the whole starts inactive.
 */
namespace Greenvine.Game;

public partial class ExqRoomManager
{
    [Template(Game_UI_Common.CancelableFolder + "ExqRoom")]
    static void Build(Layout<ExqRoomManager> ui, ExqRoomManager scene)
    {
        scene.m_sExqRoomList = ui.Spawner(ExqRoomListWindow.TemplatePath);
        scene.m_sExqRoomList.m_trRoot = ui.Object;
        scene.m_sExqRoomParty = ui.Spawner(ExqRoomPartyManager.TemplatePath);
        scene.m_sExqRoomParty.m_trRoot = ui.Object;
        scene.m_trsExQuest = ui.Slot("QuestBoard").Cover();
        ui.Object.SetActive(false);
    }
}
