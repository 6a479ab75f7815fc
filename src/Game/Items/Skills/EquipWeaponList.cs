/*
 * Keeps a pool of icons under the grid: both Init forms reduce their input to an array of kinds,
 * and Show fits the icons to it.
 */
namespace Greenvine.Game;

/// <summary>A row of weapon kinds.</summary>
public class EquipWeaponList : Component
{
    public Grid m_sGrid;

    public void Init(List<MasterChara.Wpn> wpn) => Show([.. wpn.Select(weapon => weapon.GEN)]);

    public void Init(int categ) => Show([categ]);

    void Show(int[] kinds)
    {
        // Hidden icons count too, so they are used again before new ones are made. One icon must
        // already stand in the grid, as icons[0] is the pattern. From 3 icons, 5 kinds add 2; a
        // single kind afterwards hides 4.
        var icons = m_sGrid.GetAllBelow<Sprite>(includeInactive: true);
        while (icons.Count < kinds.Length)
            icons.Add(Util.InstantiateInChildren<Sprite>(icons[0].Owner, m_sGrid.Owner));

        foreach (var (index, icon) in icons.Index())
        {
            icon.Owner.SetActive(index < kinds.Length);
            if (index < kinds.Length)
                icon.SpriteName = UIDefine.GetCategoryIconName(kinds[index]);
        }

        m_sGrid.Reposition();
    }
}
