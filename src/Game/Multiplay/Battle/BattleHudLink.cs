namespace Greenvine.Game;

/// <summary>What the battle's rules and messages show on the HUD. A master client outside the battle has none, and shows nothing.</summary>
static class BattleHudLink
{
    public static void ShowSkillStep(BattleSkillGaugeListItem.ESkillGaugeStep step, int uniqueID, int slot) =>
        WithHud(hud => hud.m_skillGaugeManager.ChangeStep(step, uniqueID, slot));

    public static void ShowItemReserved(int df) =>
        WithHud(hud => hud.m_itemManager.ChangeStep(BattleItemListItem.EItemGaugeStep.Reserve, df));

    public static void ShowZone(int zoneID) => WithHud(hud => ZonePanel.Show(hud.m_zoneRoot, MasterData.Zone.Find(zoneID)));

    public static void ShowTurnCount(int count) => WithHud(hud =>
    {
        if (hud.m_turnManager != null)
            hud.m_turnManager.UpdateCount(count);
    });

    static void WithHud(Action<Game_UI_BA_Manager> show)
    {
        var hud = Game_UI_BA_Manager.GetInst();
        if (hud != null)
            show(hud);
    }
}
