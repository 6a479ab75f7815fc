namespace Greenvine.Game;

public partial class PartyTopManager
{
    [Template(Game_UI_Common.CancelableFolder + "Party")]
    static void Build(Layout<PartyTopManager> ui, PartyTopManager menu)
    {
        ui.Cover();
        menu.m_sTitle = ui.Text(Style.Title, "隊伍").Hidden();
        menu.m_sPartyEdit = Beneath(ui.Spawner(PartyEditManager.TemplatePath), ui);
        menu.m_sItemSet = Beneath(ui.Spawner(PartyItemManager.TemplatePath), ui);
        menu.m_sTraining = Beneath(ui.Spawner(TrainingManager.TemplatePath), ui);
        menu.m_sEquipment = Beneath(ui.Spawner(EquipmentManager.TemplatePath), ui);
        menu.m_trDetailRoot = ui.Slot("DetailRoot").At(Pivot.Center);
        ui.Object.SetActive(false);
    }

    // The screens go under the menu, so that hiding it hides them and a scene change takes them all.
    static SpawnPrefabData Beneath(SpawnPrefabData slot, Node menu)
    {
        slot.m_trRoot = menu.Object;
        return slot;
    }
}
