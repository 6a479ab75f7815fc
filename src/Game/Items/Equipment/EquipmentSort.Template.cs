/*
 * Builds the sort panel in code and ties its controls to the fields and handlers of EquipmentSort.
 * The armour and weapon roots share one window, and the single grid of sort keys starts under the
 * armour root until Open moves it to the form in use. The row templates stay hidden, since Create
 * copies them into rows.
 */
namespace Greenvine.Game;

public partial class EquipmentSort
{
    public const string TemplatePath = "UI/Equipment/EquipmentSort";
    const int SortGroup = 660;

    [Template(TemplatePath)]
    static void Build(Layout<EquipmentSort> ui, EquipmentSort sort)
    {
        ui.Cover().InTier(Tier.Message);
        ui.Shade().OnTap(sort.OnClose);
        var panel = ui.Window().Size(520, 600).At(Pivot.Right, 30).Padding(26, 40, 26, 20).Gap(10);
        // Starting 560 to the right clears the width of 520 and the offset of 30. The group number
        // must match the one given to TweenGroup below, which m_sAnim plays.
        panel.Tween(new PositionTween { From = new Vector3(560, 0, 0), To = Vector3.Zero }, group: 8);
        sort.m_sAnim = ui.TweenGroup(8);
        panel.Title("排序");
        var armour = panel.Group("Armor").Wide().Tall();
        sort.m_goArmorRoot = armour;
        var armourSorts = armour.Slot("SortRoot").At(Pivot.Top);
        sort.m_goArmorSortRoot = armourSorts;
        var weapon = panel.Column(gap: 8).Named("Weapon").Wide().Tall().Hidden();
        sort.m_goWeaponRoot = weapon;
        sort.m_goWeaponSortRoot = weapon.Group("SortRoot").Wide().Height(200);
        weapon.Section("武器種類");
        var filters = weapon.Grid(80, 64, columns: 5, from: Pivot.Top).Named("Filters");
        var filterRow = filters.Group("FilterTemplate").Size(72, 56).Hidden();
        var check = filterRow.Check().Cover().OnTap(sort.OnFilterSelect, filterRow.Add(new EquipmentFilterListItem()));
        // Gets back the component added inside the call above, so that its fields can be filled.
        var filter = filterRow.Object.Get<EquipmentFilterListItem>()!;
        (filter.m_sToggle, filter.m_sCategoryIcon) = (check, filterRow.Icon(size: 36).At(Pivot.Right, 4));
        sort.m_sFilterData = new ObjectData { goPrefab = filterRow, sGrid = filters };

        var keys = armourSorts.Grid(460, 56, columns: 1, from: Pivot.Top).Named("Sorts");
        var keyRow = keys.Group("SortTemplate").Size(450, 50).Hidden();
        var key = keyRow.Add(new EquipmentSortListItem());
        // The shared group number makes the copied radios exclude one another.
        var radio = keyRow.Radio("", SortGroup).Cover().OnTap(sort.OnSortSelect, key);
        (key.m_sToggle, key.m_sName) = (radio, radio.Caption);
        sort.m_sSortData = new ObjectData { goPrefab = keyRow, sGrid = keys };
        panel.Footer().Button("關閉", Style.Neutral, sort.OnClose).Named("Close").Width(200).AsBackKey();
        // Starts hidden; Open turns it on.
        ui.Object.SetActive(false);
    }
}
