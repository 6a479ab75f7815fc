namespace Greenvine.Game;

/// <summary>Puts the item, stat and skill widgets into a template.</summary>
public static class ItemKit
{
    /// <summary>The gap between two rows of skills.</summary>
    public const float SkillRowGap = 4;

    /// <summary>The name of the tick in a chosen cell's ring.</summary>
    public const string ChosenTick = "Tick";

    extension(Node parent)
    {
        /// <summary>An item bar of any size; a smaller one enlarges its small words so that they can still be read.</summary>
        public Node<ItemBar> ItemCell(float size = ItemBar.Side) =>
            parent.Nested<ItemBar>(ItemBar.TemplatePath).Scaled(size / ItemBar.Side).With(cell =>
            {
                cell.Box.MarginLow = cell.Box.MarginHigh = new Vector2((size - ItemBar.Side) / 2);
                if (size < ItemBar.Side)
                    Readable.AtScale(cell.Object, size / ItemBar.Side);
            });

        /// <summary>A row of rewards with room for so many bars of a size.</summary>
        public Node<ItemBarList> Rewards(int room, float size = ItemBar.Side, Pivot from = Pivot.Left) =>
            parent.Child<ItemBarList>((row, list) =>
            {
                const float Gap = 8;
                var scale = size / ItemBar.Side;
                var width = room * (ItemBar.Side + Gap) - Gap;
                row.Size(width * scale, size).Group().Size(width, ItemBar.Side).At(Pivot.Center).Scaled(scale)
                    .Grid(ItemBar.Side, ItemBar.Side, gap: Gap, from: from).Width(width).Items(list, ItemBar.TemplatePath);
            });

        /// <summary>Room for five stars, which spread out from its left, centre or right.</summary>
        public Node<LimitBreakMark> QualityStars(float size = 26, Pivot from = Pivot.Left)
        {
            var step = size * 0.86f;
            var stars = parent.Child<LimitBreakMark>().Size(4 * step + size, size).Pivoted(from);
            stars.Add(new Grid { CellWidth = step, CellHeight = size, Pivot = from });
            stars.Icon(LimitBreakMark.SpriteOf(1), size).At(from).Pivoted(from).Hidden();
            return stars;
        }

        /// <summary>A trait's emblem with its level.</summary>
        public Node<SkillMark> TraitMark(float size = 36) => parent.Child<SkillMark>((ui, mark) => SkillMark.AddEmblem(ui, mark, size));

        /// <summary>A trait's emblem, name and description in a row.</summary>
        public Node<SkillMark> TraitRow() => parent.Child<SkillMark>(SkillMark.BuildRow);

        /// <summary>Rows of skills that scroll, with a note for when there are none.</summary>
        public Node<EquipSkillList> SkillRows(int columns = 1) => parent.Child<EquipSkillList>((ui, list) =>
            list.m_goNoneText = ui.List(EquipSkillItem.Height, columns, gap: SkillRowGap).Items(list, EquipSkillItem.Build).EmptyNote("沒有技能"));

        /// <summary>Room for six stats.</summary>
        public Node<EquipParamList> StatRows(int columns = 2) => ParamRows(parent, columns, EquipParamItem.Build);

        /// <summary>Room for the six element values.</summary>
        public Node<EquipParamList> ElementRows(int columns = 3) => ParamRows(parent, columns, EquipParamItem.BuildElement);

        /// <summary>A weapon's kind and element, side by side.</summary>
        public Node<EquipWeaponElementInfo> WeaponElement(float size = 28) => parent.Child<EquipWeaponElementInfo>((ui, info) =>
            (info.m_sCategory, info.m_sElement) = (ui.AsRow(0).Size(2 * size, size).Icon(size: size), ui.Icon(size: size)));

        /// <summary>The kinds of weapon that a character can use.</summary>
        public Node<EquipWeaponList> WeaponKinds(float size = 32) => parent.Child<EquipWeaponList>((ui, list) =>
            list.m_sGrid = ui.Grid(size, size, gap: 2).With(grid => grid.Icon(size: size)));

        /// <summary>The item picker, hidden at first. Whoever owns it writes its decide button into the footer.</summary>
        public Node<ItemSelectWindow> ItemPicker(Action<Node> footer) =>
            parent.Child<ItemSelectWindow>((ui, window) => ItemSelectWindow.Build(ui, window, footer))
                .Size(UiRoot.Width, UiRoot.Height).At(Pivot.Center).Hidden();

        /// <summary>The golden ring and the tick on a chosen cell, hidden at first.</summary>
        public Node ChosenMark() => parent.Selection().Named("Chosen").With(ring => ring.Icon("mark_chosen", 44).Named(ChosenTick).At(Pivot.Center, y: 6));
    }

    static Node<EquipParamList> ParamRows(Node parent, int columns, Action<Layout<EquipParamItem>, EquipParamItem> row) =>
        parent.Child<EquipParamList>((ui, list) =>
        {
            const float RowHeight = 28;
            const float Gap = 4;
            var lines = (UIDefine.cvPARAM_INFO.Count + columns - 1) / columns;
            ui.Rows(RowHeight, columns, Gap).Height(lines * (RowHeight + Gap) - Gap).Items(list, row);
        });
}
