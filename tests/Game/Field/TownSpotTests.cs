namespace Greenvine.Game.Tests.Field;

/// <summary>The town's screen and the marked places of its picture: the button a place makes over itself and the person on it.</summary>
public sealed class TownSpotTests : UI.ScreenTest
{
    [Fact]
    public void A_facility_spot_makes_its_button_under_the_picture_and_no_person()
    {
        var picture = Root.AddChild("Picture");
        var spot = new SceneObject("Inn").Add(new Game_PaperMap_SpotData { m_spotKind = Town.eSpot.Inn });
        Assert.Null(spot.GetWidgetMark());

        spot.Init(picture, eLayerKind.UI);

        // The button waits for the town to draw its buttons, as a tap on it is not taken before.
        var button = spot.GetWidgetMark()!;
        Assert.Equal(("Inn", picture, false), (button.Name, button.Parent, button.IsActive));
        spot.SetActive(true, onlyButton: true);
        Assert.True(button.IsActive);
        Assert.Null(spot.GetNPC());
    }

    [Fact]
    public void A_person_s_spot_with_a_scene_puts_its_person_on_the_picture_and_hides_both_once_it_has_nothing_to_offer()
    {
        var loaded = MasterData.Chara;
        MasterData.Chara = new MasterCharaList();
        try
        {
            ShowsAndHidesItsPerson();
        }
        finally
        {
            MasterData.Chara = loaded;
        }
    }

    void ShowsAndHidesItsPerson()
    {
        var picture = Root.AddChild("Picture");
        var spot = new SceneObject("Baker").Add(new Game_PaperMap_SpotData { m_spotKind = Town.eSpot.NPC, m_NpcId = 5, m_advName = "Town_Baker" });

        spot.Init(picture, eLayerKind.UI);

        var person = spot.GetNPC()!;
        Assert.Equal((picture, true, false), (person.Owner.Parent, person.Owner.IsActive, spot.GetWidgetMark()!.IsActive));
        spot.SetActive(true, onlyButton: true);
        Assert.True(spot.GetWidgetMark()!.IsActive);

        // Made again while the town draws its buttons, the person's button shows at once.
        spot.Init(picture, eLayerKind.UI);
        Assert.True(spot.GetWidgetMark()!.IsActive);
        spot.m_advName = "";
        spot.Init(picture, eLayerKind.UI);
        Assert.Equal((false, false), (person.Owner.IsActive, spot.GetWidgetMark()!.IsActive));
        Assert.Same(person, spot.GetNPC());
    }

    [Fact]
    public void A_person_whom_a_quest_awaits_shows_its_mark_once_the_town_draws_its_buttons()
    {
        var (chara, quests) = (MasterData.Chara, MasterData.Quest);
        MasterData.Chara = new MasterCharaList();
        MasterData.Quest = new MasterQuest { List = [new MasterQuestInfo { DF = 1102, TYPE = EQuestType.Talk }] };
        MasterData.Quest.MakeMap();
        try
        {
            var picture = Root.AddChild("Picture");
            picture.SetActive(false);
            var spot = new SceneObject("Elder").Add(new Game_PaperMap_SpotData { m_spotKind = Town.eSpot.NPC, m_NpcId = 5, m_advName = "Town_Elder" });
            // The town makes its people with no quests, then hands each spot its quests and brings its people up to date, all while
            // it is still hidden; the person is the same, and only the quest is new.
            spot.Init(picture, eLayerKind.UI);
            spot.SetActive(false, onlyButton: true);
            spot.ClearQuestList();
            spot.AddQuest(1102, 5);
            spot.UpdateSpot();
            picture.SetActive(true);
            Assert.False(spot.GetWidgetMark()!.IsActive);

            spot.SetActive(true, onlyButton: true);
            var button = spot.GetWidgetMark()!.Get<TownButton>()!;
            Assert.True(button.m_goQuestMarkRoot!.IsActiveInHierarchy, "The quest's mark is not shown over the person it awaits.");
        }
        finally
        {
            (MasterData.Chara, MasterData.Quest) = (chara, quests);
        }
    }

    [Fact]
    public void The_town_screen_is_reached_while_it_lives_and_keeps_the_town_s_information_only_from_a_good_answer()
    {
        var town = new SceneObject("Town").Add<Game_TownMap_Manager>();
        town.Owner.SetActive(false);
        Assert.Same(town, Game_TownMap_Manager.Instance);

        var answer = new VillageInfoResponse { ERR = 0, API = new VillageInfo { DF = 2, CNT = 30 } };
        town.OnAPI_VillageInfo(answer);
        Assert.Same(answer.API, Game_TownMap_Manager.GetAPIRes());
        town.OnAPI_VillageInfo_QuestBoard(new VillageInfoResponse { ERR = 5, API = new VillageInfo { DF = 2 } });
        Assert.Null(Game_TownMap_Manager.GetAPIRes());

        town.Owner.Destroy();
        Frames(1);
        Assert.Null(Game_TownMap_Manager.Instance);
    }
}
