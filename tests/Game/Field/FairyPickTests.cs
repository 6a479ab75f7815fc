/*
 * Opens the fairy window from its template and checks its two inner views: the list of gathering
 * places and the list of hauls. Each test puts small tables into the static MasterData, fills one
 * view, lets it settle and reads the rows back. The former tables are put back in a finally block,
 * so a failed check does not leave them changed for other tests.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Field;

/// <summary>The choice of where a fairy gathers, and the view of what it brought back.</summary>
public sealed class FairyPickTests : ScreenTest
{
    public FairyPickTests() => SilentSound.Add();

    FairyPickWindow Window() => Prefab.Spawn<FairyPickWindow>(FairyPickWindow.TemplatePath, Root);

    [Fact]
    public void Each_place_keeps_its_record_and_only_the_remembered_one_is_chosen()
    {
        var loaded = (MasterData.AreaInfo, MasterData.FieldName);
        MasterData.AreaInfo = new MasterAreaInfo { List = [new() { iAreaId = 3, iAreaNameId = 103 }, new() { iAreaId = 5, iAreaNameId = 105 }] };
        MasterData.FieldName = new MasterFieldName { List = [new() { iAreaNameId = 103, strAreaName = "蕈光森林" }, new() { iAreaNameId = 105, strAreaName = "月影湖畔" }] };
        try
        {
            // Stored before Init, which picks the row whose FLD equals the remembered number: 5 is
            // the second place, hence false, true.
            Preferences.SetInt("FAIRY_AREA", 5);
            var manager = Window().m_sSelectWindow;
            FairyItemInfo[] areas = [new() { FLD = 3 }, new() { FLD = 5 }];
            manager.Init(areas, null);
            Settle();

            var rows = manager.UsedItems.ToList();
            Assert.Equal(areas, rows.Select(row => row.Data));
            Assert.Equal([false, true], rows.Select(row => row.IsSelect));
            // A name takes two lookups: area 3 leads to name number 103, and that to the text.
            Assert.Equal(["蕈光森林", "月影湖畔"], rows.Select(row => row.AreaName));
        }
        finally
        {
            (MasterData.AreaInfo, MasterData.FieldName) = loaded;
        }
    }

    [Fact]
    public void The_sample_answer_opens_the_view_with_its_three_hauls()
    {
        var loaded = (MasterData.Item, MasterData.Skill);
        MasterData.Skill = new();
        MasterData.Item = new MasterItemList { List = [new() { DF = 10710001, NAME = "癒傷草" }, new() { DF = 10730001, NAME = "木藤蔓" }, new() { DF = 10220001, NAME = "莓果" }] };
        // Builds the lookup from the list, so it has to follow the assignment of List.
        MasterData.Item.MakeMap();
        try
        {
            var view = Window().m_sResultWindow;
            // Test feeds the view its built-in sample answer, so the three titles below come from
            // there and not from this test.
            view.Test();
            Seconds(1);

            Assert.True(view.Owner.IsActiveInHierarchy);
            Assert.Equal(3, view.UseCount);
            Assert.Equal(["第1次結果", "第2次結果", "第3次結果"], view.UsedItems.Select(haul => haul.m_sTitle.Text));
        }
        finally
        {
            (MasterData.Item, MasterData.Skill) = loaded;
        }
    }
}
