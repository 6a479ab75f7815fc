/*
 * Builds the automatic equipping dialog: a row of kinds, a grid of favoured stats and a footer,
 * all wired to the dialog's handlers. Write fills the two toggle arrays that Init later walks to
 * show the current choice, so it has to run before Init.
 */
namespace Greenvine.Game;

public partial class EquipmentAutoDialog
{
    const int KindGroup = 620;
    const int PriorityGroup = 621;

    static readonly (EquipStatusEnum Stat, string Name)[] Priorities =
    [
        (EquipStatusEnum.ATK, "攻擊"), (EquipStatusEnum.SDEF, "物理防禦"), (EquipStatusEnum.MDEF, "魔法防禦"), (EquipStatusEnum.SPD, "速度"),
        (EquipStatusEnum.FIRE, "火屬性"), (EquipStatusEnum.WATER, "水屬性"), (EquipStatusEnum.EARTH, "土屬性"), (EquipStatusEnum.WIND, "風屬性"),
        (EquipStatusEnum.LIGHT, "光屬性"), (EquipStatusEnum.DARK, "暗屬性"),
    ];

    /// <summary>Writes the dialog into the equipment screen, hidden until it is asked for.</summary>
    public static void Write(Layout<EquipmentAutoDialog> ui, EquipmentAutoDialog dialog)
    {
        ui.Cover().InTier(Tier.Message).Shade();
        dialog.m_sAnim = ui.Dialog(760, 560, title: "自動裝備", body: window =>
        {
            window.Section("要裝備的種類");
            var kinds = window.Row(gap: 12).Centered();
            // The position is the meaning: OnChangeEquipKind casts a toggle's index in this array
            // to EEquipKind and Init compares the other way, so the texts must keep the order of
            // that enum's values.
            dialog.m_vEquipKindToggle = [.. ((string[])["裝備", "副裝備", "外觀"]).Select(text =>
            {
                var choice = kinds.Choice(text, KindGroup).Width(190).Height(60);
                Toggle toggle = choice;
                choice.OnTap(dialog.OnChangeEquipKind, toggle);
                return toggle;
            })];

            window.Section("優先的能力");
            var grid = window.Cells(4, gap: 8);
            dialog.m_vStatusPriorityButton = [.. Priorities.Select(priority =>
            {
                var choice = grid.Choice(priority.Name, PriorityGroup).Height(56).OnTap(dialog.OnChangeStatusPriority, priority.Stat);
                // Each choice carries its own stat, so the order of Priorities affects only the
                // layout. The added component lets Init match a toggle to the stored stat.
                return choice.Add(new EquipmentAutoStatusPriorityToggle { m_sToggle = choice, m_eStatusPriority = priority.Stat });
            })];

            window.Footer(row =>
            {
                row.Button("取消", Style.Neutral, dialog.OnClose).Width(200).AsBackKey();
                row.Button("自動裝備", Style.Decide, dialog.OnDecide).Named("AutoDecide").Width(220);
            });
        });
        ui.Object.SetActive(false);
    }
}
