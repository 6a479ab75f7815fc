namespace Greenvine.Game;

/// <summary>An item bar's strip: level, quality or price, with the new, equip and select marks.</summary>
public class ItemBarSubInfo : Component
{
    public ItemEquipMark m_sEquipMark;

    /// <summary>The round of who wears the item, as the template writes it.</summary>
    [field: Transient] internal Node EquipMark { get; private set; } = null!;

    /// <summary>The badge of an item not yet looked at, as the template writes it.</summary>
    [field: Transient] internal Node NewMark { get; private set; } = null!;

    /// <summary>The strip of the item's level, quality or price along its foot, as the template writes it.</summary>
    [field: Transient] internal Node Strip { get; private set; } = null!;

    public SceneObject m_goNewMark;
    public SceneObject m_goSeleckMark;
    public Label m_sLv;
    public Label m_sQuality;
    public Label m_sPrice;

    // Whether the item is new to the player: its badge gives way to the chosen mark, which stands where it does, while the item is chosen.
    [Transient] bool isNew;

    public bool IsSelect => m_goSeleckMark.IsActive;

    public void Init(InventoryInfo inv)
    {
        isNew = inv.NEW > 0;
        m_goNewMark.SetActive(isNew && !IsSelect);
        m_sEquipMark.Init(inv);
        if (GameUtil.IsEquip((ECategory)inv.CATEG))
            ShowOnly(m_sLv, inv.STT?.LV ?? 0);
        else
            ShowOnly(m_sQuality, inv.QTY);
        Owner.SetActive(true);
    }

    public void DispSellInfo(InventoryInfo inv) => DispSellInfo(MasterData.Item.Load(inv.DF));

    public void DispSellInfo(MasterItem? master) => ShowOnly(m_sPrice, master?.RST?.MN ?? 0);

    public void SetSelect(bool sw)
    {
        m_goSeleckMark.SetActive(sw);
        m_goNewMark.SetActive(isNew && !sw);
    }

    public void SetDisableEquipMark() => m_sEquipMark.goEquipMarkRoot.SetActive(false);

    internal static void Build(Layout<ItemBarSubInfo> ui, ItemBarSubInfo strip)
    {
        var pill = ui.Pill().AsStack().Width(88).At(Pivot.Bottom, y: 6);
        strip.Strip = pill;
        strip.m_sLv = Value(pill, value => value.Text(Style.Tiny, "Lv"));
        strip.m_sQuality = Value(pill, value => value.Text(Style.Tiny, "品質"));
        strip.m_sPrice = Value(pill, value => value.Icon("currency_ether", 16));
        // In the top right corner, first of the corner marks, as a recipe's card has it in a corner: on the picture it hid the item
        // with the marks down its sides.
        var badge = ui.Badge("新").At(Pivot.TopRight, ItemBar.MarkInset, ItemBar.MarkInset).Hidden();
        (strip.NewMark, strip.m_goNewMark) = (badge, badge);

        // In the corner, clear of the well's border, as the bar's other marks stand.
        var mark = ui.Icon("circle", 34).Named("Equip").At(Pivot.TopRight, ItemBar.MarkInset, ItemBar.MarkInset).Hidden();
        strip.EquipMark = mark;
        var inner = mark.Icon("circle", 29);
        strip.m_sEquipMark = new ItemEquipMark
        {
            goEquipMarkRoot = mark,
            asEquipKindColor = [mark.Part, inner.Part],
            txEquipFaceIcon = mark.Picture().Size(28),
        };
    }

    // The caption and its number share a row, which comes and goes with them; they stand together in its middle.
    static Label Value(Node pill, Func<Node, Node> caption)
    {
        var value = pill.Row(4).Size(72, 22).Centered().KeepsTogether().Hidden();
        caption(value);
        return value.Text(Style.Small);
    }

    void ShowOnly(Label shown, int value)
    {
        shown.Text = value.ToString();
        foreach (var label in (Label[])[m_sLv, m_sQuality, m_sPrice])
            label.Owner.Parent!.SetActive(label == shown);
    }
}
