using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Items;

public sealed class EquipmentWidgetTests : ScreenTest
{
    [Theory]
    [InlineData(40, 12, 0, "40", "+12", false, false, "")]
    [InlineData(40, -3, 0, "40", "-3", false, false, "")]
    [InlineData(40, 0, 0, "40", null, false, false, "")]
    [InlineData(40, 10, 50, "40", "+10", false, false, "")]
    [InlineData(40, 10, 60, "40", "+10", true, false, "10")]
    [InlineData(30, 0, 45, "30", null, true, false, "15")]
    [InlineData(30, 20, 45, "30", "+20", false, true, "5")]
    public void A_stat_row_compares_the_whole_total_with_the_one_before(
        int now, int extra, int prev, string value, string? bonus, bool down, bool up, string change)
    {
        var row = Show<EquipmentParam>(EquipmentParam.BuildRow);
        if (prev == 0)
            row.SetValue(now, extra, 0);
        else
            row.SetValue(prev, now, extra, 0);

        Assert.Equal(value, row.m_sValue.Text);
        Assert.Equal(bonus, row.m_sExtraValue!.Owner.IsActive ? row.m_sExtraValue.Text : null);
        Assert.Equal((down, up), (row.m_sDownMark!.IsActive, row.m_sUpMark!.IsActive));
        Assert.Equal(change, row.m_sVariation!.Owner.IsActive ? row.m_sVariation.Text : "");
    }

    [Fact]
    public void An_element_row_names_its_element_and_colours_its_change_like_its_mark()
    {
        var row = Show<EquipmentElementParam>(EquipmentElementParam.Build);
        row.SetValue(1, 20, 12, 3);

        Assert.Equal(("火屬性", "5", "+3"), (row.m_sName.Text, row.m_sDiffValue.Text, row.m_sExValue.Text));
        Assert.True(row.m_sDownMark.Owner.IsActive);
        Assert.Equal(row.m_sDownMark.Color, row.m_sDiffValue.Color);
    }

    [Fact]
    public void The_sort_panel_closes_on_a_key_and_keeps_a_category_once()
    {
        var sort = Prefab.Spawn<EquipmentSort>(EquipmentSort.TemplatePath, Root);
        var closed = 0;
        List<int> filter = [30002];
        sort.Init(2, filter, () => closed++);
        Settle();

        var categories = sort.GetAllBelow<EquipmentFilterListItem>(includeInactive: true).Where(row => row.Owner.IsActive).ToList();
        Assert.Equal(EquipmentSort.casCATEGORY_NAME, categories.Select(row => row.Category));
        Assert.Equal([30002], categories.Where(row => row.m_sToggle.Value).Select(row => row.Category));
        var third = categories[2];
        third.m_sToggle.Set(true, notify: false);
        sort.OnFilterSelect(third);
        sort.OnFilterSelect(third);
        Assert.Equal([30002, 30003], filter);

        Tap("按攻擊力排序");
        Settle();
        Assert.Equal((1, 2), (closed, sort.Sort));
        Assert.False(sort.Owner.IsActive);

        sort.Init(4, () => closed++);
        Settle();
        Tap("等級排序");
        Settle();
        Assert.Equal((2, 1), (closed, sort.Sort));
        Assert.Equal([30002, 30003], sort.Filter);
    }

    [Fact]
    public void The_model_zooms_within_its_bounds_and_turns_with_the_pointer()
    {
        var model = Show<EquipmentModel>((ui, model) =>
        {
            var scale = ui.Slot("ScaleRoot");
            (model.m_trScaleRoot, model.m_trRoot) = (scale, scale.Slot("TurnRoot"));
        });
        Frames(1);

        InputFeed.Wheel(3);
        Frames(1);
        Assert.Equal(1.3f, model.Scale, 3);
        InputFeed.Wheel(20);
        Frames(1);
        Assert.Equal(EquipmentModel.cfMAX_SCALE, model.Scale);
        InputFeed.Wheel(-40);
        Frames(1);
        Assert.Equal(EquipmentModel.cfMIN_SCALE, model.Scale);

        InputFeed.Move(new Vector2(640, 360));
        Frames(1);
        model.OnPress();
        InputFeed.Move(new Vector2(640 - 36, 360));
        Frames(1);
        Assert.Equal(10, model.Angle, 2);

        model.Owner.SetActive(false);
        model.Owner.SetActive(true);
        Assert.Equal((0f, 1f), (model.Angle, model.Scale));
    }
}
