namespace Greenvine.Game;

/// <summary>One row of a list of stats or of element values.</summary>
public class EquipParamItem : Component
{
    public Label m_sTitle;
    public Label m_sSubTitle;
    public Sprite m_sKindIcon;
    public Label m_sValue;
    public Sprite m_sElementIcon;

    public static string IconOf(EParamKind kind) => $"icon_status_{UIDefine.cvPARAM_INFO[kind].iIconID:D2}";

    public static void Build(Layout<EquipParamItem> ui, EquipParamItem item) => Write(ui, item, element: false);

    public static void BuildElement(Layout<EquipParamItem> ui, EquipParamItem item) => Write(ui, item, element: true);

    /// <summary>Writes a row into a node, for rows that add to this one.</summary>
    public static void Write(Node row, EquipParamItem item, bool element)
    {
        row.AsRow(4).Padding(4, 0, 12, 0);
        var kind = row.Row(gap: 3);
        item.m_sKindIcon = kind.Icon(size: 26);
        var caption = kind.Group().Size(62, 28);

        // A stat with a sub title has a title of one letter, and the sub title follows it four units after, so that the two read as one
        // word (攻物理), as the equipment's own lists write it.
        item.m_sSubTitle = caption.Text(Style.Tiny with { Size = 16 }).Width(36).At(Pivot.Left, Style.Caption.Size + 4);
        item.m_sTitle = caption.Text(Style.Caption).Width(62).At(Pivot.Left);
        item.m_sElementIcon = row.Icon(size: 26).At(Pivot.Left, 4);
        // A stat's value keeps to the row's end, where the values of a column line up after their names; an element's value has no
        // name before it and follows its icon, which would otherwise read as the icon of the value before it in the next column.
        item.m_sValue = element ? row.Text(Style.Strong) : row.Text(Style.Strong).AtEnd();
        kind.Object.SetActive(!element);
        item.m_sElementIcon.Owner.SetActive(element);
        if (element)
            kind.Width(26);
    }

    public void Init(EParamKind kind, int now, int element)
    {
        InitKind(kind);
        SetValue(now, element);
    }

    public void InitKind(EParamKind kind)
    {
        var info = UIDefine.cvPARAM_INFO[kind];
        (m_sTitle.Text, m_sSubTitle.Text, m_sKindIcon.SpriteName) = (info.sName, info.sSubName, IconOf(kind));
        SetValue(0, 0);
    }

    public virtual void SetValue(int now, int element)
    {
        m_sElementIcon.SpriteName = UIDefine.GetElementIcon((EElement)element);
        m_sValue.Text = now.ToString();
    }
}
