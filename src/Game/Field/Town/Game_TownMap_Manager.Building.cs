/*
 * Loads, builds, dresses and clears the picture of a town and the spots on it. LoadAsset_Init
 * requests the bundles, and MakeTownMap may run only once they are loaded, as it clones the
 * background and then has MakeSpot clone the spot data beneath it. The buttons stay hidden after
 * building until SetDrawWidget(true) is called. ClearTownMap undoes all of this and sets the
 * shared roots to null, which is what allows MakeSpot to clone again.
 */
namespace Greenvine.Game;

public partial class Game_TownMap_Manager
{
    const string TownAtlasMark = "Map_Town";

    /// <summary>The name of the plate in a town's picture that names the town.</summary>
    public const string NamePlate = "TownNamePlate";

    public void LoadAsset_Init()
    {
        m_assetList.Clear();
        m_assetList.Add(GetBGAssetPath(m_townMapId_Req));
        m_assetList.Add(GetSpotDataAssetPath(m_townMapId_Req));
        if (m_townMaster != null)
            m_assetList.AddRange(m_townMaster.GetMusicAssetNameList());
        // AwaitAssets may send the steps back here for one more try, and the check then requests
        // only what is still missing.
        foreach (var path in m_assetList)
            if (!AssetBundleManager.IsLoad(path))
                AssetBundleManager.Load(path);
    }

    public void MakeTownMap()
    {
        // The quest lists are kept, because the summary fetched just before this is needed by
        // MakeSpot below.
        ClearTownMap(false);
        m_spotList.Clear();
        if (AssetBundleManager.Get(GetBGAssetPath(m_townMapId_Req)) is not [SceneObject background, ..])
            return;

        m_townMapObj = background.Clone(Owner);
        m_townMapObj.ResetPlacement();
        m_widgetRoot = m_townMapObj.Children.FirstOrDefault(child => child.Name.Contains("Root"));
        m_namePlate = m_townMapObj.FindBelow(NamePlate);
        // The town's name at the top of its picture fades while a window opened over the town lies on it, as the hand-over's item
        // window does, rather than show half beside it.
        if (m_namePlate != null)
        {
            _ = Area.Of(m_namePlate);
            m_namePlate.GetOrAdd<MakesWay>();
        }
        if (m_widgetRoot != null && m_widgetRoot.GetBelow<Game_UI_TownMap_ReturnButton>(includeInactive: true) is var back && back != null)
            m_widgetMarkArray.Add(back.Owner);

        MakeSpot(m_questList);
        SetDrawWidget(false);
        // The time kind is wrapped to the table's 12 entries, so it cannot run past the end.
        // Entries 3 to 7 give variant 0, entry 8 gives 1 and the others give 2.
        DressForTheHour(m_atlasIndex[(int)Game_Sunlight_TimeManager.GetTimeKind() % m_atlasIndex.Length]);
    }

    /// <summary>Swaps the town's pictures for those of the time of day.</summary>
    void DressForTheHour(int variant)
    {
        var atlases = m_townMapObj!.Get<Game_TownMap_Atlas>();
        if (atlases == null)
            return;

        foreach (var sprite in m_townMapObj.GetAllBelow<Sprite>(includeInactive: true))
        {
            if (sprite.Atlas == null || !sprite.Atlas.Name.Contains(TownAtlasMark))
                continue;
            // The end of the atlas's name picks the set: a name containing "Map_Town" and ending
            // in "01" takes m_asAtlas01[variant]. With another ending, or no atlas at that index,
            // the sprite keeps the picture it has.
            var set = sprite.Atlas.Name.EndsWith("01", StringComparison.Ordinal) ? atlases.m_asAtlas01
                : sprite.Atlas.Name.EndsWith("02", StringComparison.Ordinal) ? atlases.m_asAtlas02 : null;
            if (set?.ElementAtOrDefault(variant) is var atlas && atlas != null)
                sprite.Atlas = atlas;
        }
    }

    public void MakeSpot(List<QuestDetail> questList)
    {
        m_questList = questList;
        // The spot data is cloned only while there is no spot root, so a repeated call reuses the
        // existing spots and initialises them again.
        if (m_spotRoot == null && m_townMapObj != null
            && AssetBundleManager.Get(GetSpotDataAssetPath(m_townMapId_Req)) is [SceneObject spots, ..])
        {
            m_spotRoot = spots.Clone(m_townMapObj);
            m_spotRoot.ResetPlacement();
        }

        m_spotList.Clear();
        if (m_spotRoot == null)
            return;

        foreach (var child in m_spotRoot.Children)
        {
            var spot = child.Get<Game_PaperMap_SpotData>();
            if (spot == null)
                continue;
            m_spotList.Add(spot);
            // Init empties the spot's quests and puts its own NPC back, so it has to run before
            // UpdateQuest hands out the quests below.
            spot.Init(m_widgetRoot != null ? m_widgetRoot : m_townMapObj!, eLayerKind.Widget_Scene);
            spot.SetActive(false, onlyButton: true);
        }

        // UpdateQuest may have reserved another person for a spot than the one Init has just
        // placed, and UpdateNPC then swaps them.
        if (UpdateQuest(m_questList, m_questList_Log))
            UpdateNPC();
    }

    public void SetDrawWidget(bool show)
    {
        foreach (var mark in m_widgetMarkArray)
        {
            if (mark == null)
                continue;
            if (m_widgetRoot != null)
                mark.SetParent(m_widgetRoot);
            mark.SetActive(show);
        }

        foreach (var spot in m_spotList)
            spot.SetActive(show, onlyButton: true);
    }

    /// <summary>
    /// With withQuestList the comparison log goes too, so on the next visit each talk quest of the
    /// town counts as new.
    /// </summary>
    public void ClearTownMap(bool withQuestList)
    {
        if (m_townMapObj != null)
            m_townMapObj.Destroy();
        foreach (var mark in m_widgetMarkArray)
            if (mark != null)
                mark.Destroy();
        m_widgetMarkArray.Clear();
        m_sShop.ReleaseInstance();
        // Destroying a spot also removes its person and button, through the spot's own OnDestroy.
        foreach (var spot in m_spotList)
            if (spot != null)
                spot.Owner.Destroy();
        m_spotList.Clear();
        (m_townMapObj, m_widgetRoot, m_spotRoot, m_namePlate) = (null, null, null, null);
        if (withQuestList)
        {
            m_questList = [];
            m_questList_Log = [];
        }
    }
}
