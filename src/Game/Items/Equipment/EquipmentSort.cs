/*
 * Lets the player pick a sort key and weapon categories, and reports back through a callback once
 * the panel has slid away. Both Init forms run in the same order: Open makes the rows and shows
 * the right root, InitSort and InitFilter mark the current choice, and Play slides the panel in.
 * Taps change m_iSort or the filter list at once. OnClose plays the slide backwards, and OnDismiss
 * at its end calls the caller and hides the panel.
 */
namespace Greenvine.Game;

/// <summary>A slide-in panel that records a sort key and, for weapons, the categories to show; the caller reads them when it closes.</summary>
public partial class EquipmentSort : Component
{
    public enum ESortKind { eQUARITY, eLEVEL, eATK, eDEF, eDEF_MGC, eAGI, eNUM }

    public class ObjectData
    {
        public SceneObject goPrefab;
        public Grid sGrid;
    }

    /// <summary>
    /// The index serves as the row's kind, so the order must follow ESortKind.
    /// </summary>
    public static readonly string[] caSORT_STRING = ["按品質排序", "等級排序", "按攻擊力排序", "按物理防禦力排序", "按魔法防禦力排序", "速度排序"];
    /// <summary>
    /// Gives 30001 to 30011.
    /// </summary>
    public static readonly int[] casCATEGORY_NAME = [.. Enumerable.Range(30001, 11)];

    public SceneObject m_goWeaponRoot;
    public SceneObject m_goArmorRoot;
    public SceneObject m_goWeaponSortRoot;
    public SceneObject m_goArmorSortRoot;
    public ObjectData m_sFilterData = new();
    public ObjectData m_sSortData = new();
    public UITweenReset m_sAnim;
    public int m_iSort;
    [Transient] List<int> m_viFilter = [];
    bool m_bCreate;
    [Transient] Action? m_sExitCallback;

    public int Sort => m_iSort;

    public List<int> Filter => m_viFilter;

    /// <summary>The armour form: sort keys only; the filter stays as it was.</summary>
    public void Init(int sort, Action callback)
    {
        Open(sort, callback, weapon: false);
        InitSort(sort);
        Play();
    }

    /// <summary>The weapon form; the list is the caller's and changes in place.</summary>
    public void Init(int sort, List<int> filter, Action callback)
    {
        Open(sort, callback, weapon: true);
        m_viFilter = filter;
        InitSort(sort);
        InitFilter(filter);
        Play();
    }

    public void Create()
    {
        // Rows are made once and kept; a second pass would double them.
        if (m_bCreate)
            return;

        m_bCreate = true;
        for (var kind = 0; kind < caSORT_STRING.Length; kind++)
            Copy<EquipmentSortListItem>(m_sSortData).Init(kind, caSORT_STRING[kind]);
        foreach (var category in casCATEGORY_NAME)
            Copy<EquipmentFilterListItem>(m_sFilterData).Init(category);
        m_sSortData.sGrid.Reposition();
        m_sFilterData.sGrid.Reposition();
    }

    public void InitSort(int sort)
    {
        // Marks the row without notifying, since this shows a state and is not a tap.
        foreach (var row in m_sSortData.sGrid.Owner.GetAllBelow<EquipmentSortListItem>(includeInactive: true))
            row.SetStatus(row.Kind == sort, false);
    }

    public void InitFilter(List<int>? list)
    {
        foreach (var row in m_sFilterData.sGrid.Owner.GetAllBelow<EquipmentFilterListItem>(includeInactive: true))
            row.SetStatus(list?.Contains(row.Category) == true, false);
    }

    public void OnSortSelect(EquipmentSortListItem item)
    {
        // Tapping the current key changes nothing and plays no select sound, but still closes the
        // panel.
        if (item.Kind != m_iSort)
        {
            m_iSort = item.Kind;
            UISound.Play(eSoundID.UI_Select);
        }

        OnClose();
    }

    public void OnFilterSelect(EquipmentFilterListItem item)
    {
        // Brings the list into line with the toggle. If they already agree, as with a toggle that
        // is on and a category already listed, it returns without a sound.
        var on = item.m_sToggle.Value;
        if (on && !m_viFilter.Contains(item.Category))
            m_viFilter.Add(item.Category);
        else if (!on && m_viFilter.Contains(item.Category))
            m_viFilter.Remove(item.Category);
        else
            return;

        UISound.Play(eSoundID.UI_Select);
    }

    public void OnClose()
    {
        // The callback waits for the end of the slide, so the caller reads the choice only then.
        m_sAnim.AddOnFinish(OnDismiss);
        m_sAnim.TweenReverse();
        UISound.Play(eSoundID.UI_Cancel);
    }

    public void OnDismiss()
    {
        m_sExitCallback?.Invoke();
        m_sAnim.ResetOnFinish();
        Owner.SetActive(false);
    }

    void Open(int sort, Action callback, bool weapon)
    {
        Owner.SetActive(true);
        (m_sExitCallback, m_iSort) = (callback, sort);
        Create();
        m_goWeaponRoot.SetActive(weapon);
        m_goArmorRoot.SetActive(!weapon);
        // Both forms share one key grid, so it moves under the root in use, and its position is
        // set to zero to sit the same way in each.
        m_sSortData.sGrid.Owner.SetParent(weapon ? m_goWeaponSortRoot : m_goArmorSortRoot);
        m_sSortData.sGrid.Owner.LocalPosition = Vector3.Zero;
    }

    void Play()
    {
        // Drops an OnDismiss left by a close that is still sliding; otherwise it would run at the
        // end of this opening and hide the panel.
        m_sAnim.ResetOnFinish();
        m_sAnim.ResetTweenForward();
        UISound.Play(eSoundID.UI_Bringin);
    }

    static T Copy<T>(ObjectData data) where T : Component
    {
        var copy = Util.InstantiateInChildren<T>(data.goPrefab, data.sGrid.Owner);
        // The template is hidden, so each copy has to be turned on.
        copy.Owner.SetActive(true);
        return copy;
    }
}
