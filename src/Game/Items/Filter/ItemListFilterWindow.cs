/*
 * Lists the sub-categories of one category as a group of toggles and hands the ticked one to a
 * callback. Init refills the list and plays the tween forward; either footer button plays it in
 * reverse through Leave. Both runs end in OnClose, which tells them apart by m_bBringin.
 */
namespace Greenvine.Game;

/// <summary>Lets the player choose one sub-category, and reports whichever is ticked when it closes.</summary>
public class ItemListFilterWindow : UIListViewBase<ItemListFilterItem>
{
    public const string TemplatePath = "UI/UI_Item_Filter";

    const int ToggleGroup = 181;

    public Grid m_sGrid;
    public UITweenReset m_sAnim;
    bool m_bBringin = true;
    [Transient] Action<int>? m_sCallback;

    public void Init(ECategory kind, int defaultCategory, Action<int>? callback)
    {
        Owner.SetActive(true);
        Clear();
        m_sCallback = callback;
        // eALL heads the list for every kind, so a kind without sub-categories still offers one
        // choice.
        foreach (var category in SubCategoriesOf(kind).Prepend((int)ESubCategory.eALL))
            Regist(category, defaultCategory);

        m_bBringin = true;
        m_sGrid.Reposition();
        m_sAnim.ResetTweenForward();
        UISound.Play(eSoundID.system_005);
    }

    public void Regist(int category, int defaultCategory) => GetObject().Init(category, category == defaultCategory);

    public void OnChange() => Leave(eSoundID.system_000);

    public void OnCancel() => Leave(eSoundID.system_003);

    /// <summary>Runs at the end of the opening animation as well as of the closing one.</summary>
    public void OnClose()
    {
        // The end of the opening only clears the flag; an end that finds it already cleared is a
        // close, which reports and hides.
        var wasOpening = m_bBringin;
        m_bBringin = false;
        if (wasOpening)
            return;

        // With nothing ticked this reports 0, the default of int.
        m_sCallback?.Invoke(UsedItems.Where(item => item.IsSelect).Select(item => item.Category).FirstOrDefault());
        Owner.SetActive(false);
    }

    static IEnumerable<int> SubCategoriesOf(ECategory kind)
    {
        return kind switch
        {
            ECategory.eMATERIAL => Span(ESubCategory.eITEM_START + 1, ESubCategory.eITEM_END - 1),
            ECategory.eACCESSORY => Span(ESubCategory.eFACE, ESubCategory.eOTHER),
            ECategory.eWEAPON => Span(ESubCategory.eSWORD, ESubCategory.eGUN),
            _ => [],
        };

        // Both ends are included, so 5 to 7 gives 5, 6, 7; the enum values in between must be
        // consecutive.
        static IEnumerable<int> Span(ESubCategory first, ESubCategory last) => Enumerable.Range((int)first, last - first + 1);
    }

    void Leave(eSoundID sound)
    {
        // Cleared here as well, so that leaving before the opening tween has ended still counts as
        // a close.
        m_bBringin = false;
        UISound.Play(sound);
        m_sAnim.ResetTweenReverse();
    }

    [Template(TemplatePath)]
    static void Build(Layout<ItemListFilterWindow> ui, ItemListFilterWindow filter)
    {
        filter.m_sAnim = ui.Dialog(960, 600, title: "種類", body: window =>
        {
            filter.m_sGrid = window.List(rowHeight: 52, columns: 4).Items(filter, (cell, item) =>
            {
                // The category's icon heads its name, whatever the name's length.
                var choice = cell.Choice("", ToggleGroup, 32, out var icon);
                (item.m_sToggle, item.m_sToggleObject, item.m_sName) = (choice, choice.Followers, choice.Caption);
                item.m_sCategoryIcon = icon;
            }).Content;
            var footer = window.Footer();
            footer.Button("取消", Style.Neutral, filter.OnCancel).AsBackKey();
            footer.Button("確定", Style.Decide, filter.OnChange);
        });
        filter.m_sAnim.SetOnFinish(filter.OnClose);
    }
}
