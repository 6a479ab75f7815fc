/*
 * Maps sub-categories to display names and paints one onto an icon and a label. The filter button
 * and the filter window's toggles both go through Show, so a category looks the same in both
 * places.
 */
using static Greenvine.Game.ESubCategory;

namespace Greenvine.Game;

/// <summary>The names of the sub-categories of items.</summary>
public static class ItemListFilterDefine
{
    /// <summary>
    /// The indexer form overwrites on a repeated key instead of throwing, so a duplicate entry
    /// would silently replace the earlier name.
    /// </summary>
    public static readonly Dictionary<ESubCategory, string> svSUBCATEGORY_NAME = new()
    {
        [eALL] = "全部", [eSTONE] = "石", [eCRYSTAL] = "結晶", [eSOIL] = "土", [eSAND] = "沙", [eLIQUID] = "液體",
        [eGELATIN] = "明膠", [eGAS] = "氣體", [eLEAF] = "葉", [eFLOWER] = "花", [eBRANCH] = "枝", [eROOT] = "根",
        [eBAMBOO] = "竹", [eEGG] = "蛋", [eMUSHROOM] = "蘑菇", [eDOWN] = "羽毛", [eBUG] = "蟲", [eFISH] = "魚",
        [eSCALES] = "鱗片", [eMEAT] = "肉", [eSEA_URCHIN] = "海膽", [eTREE_FRUIT] = "堅果", [eFRUIT] = "果實",
        [eVEGETABLES] = "野菜", [eSHELLFISH] = "貝", [eFUR] = "毛皮", [eCLAW] = "爪", [eYARN] = "絲", [eCORE] = "核心",
        [eBONE] = "骨", [eIRON_SCRAP] = "鐵渣", [eKAS] = "詛咒", [eMYSTERY] = "神秘", [ePRECIOUS_METAL] = "貴重金屬",
        [eGENERAL_PURPOSE_FOODSTUFF] = "過度食材", [eATTACK_ITEM] = "攻擊道具", [eRICE] = "餐點", [eCLOTH] = "布地",
        [eINGOT] = "錠", [eCHEMICALS] = "藥品", [eAUTOMATA] = "各角色的automata", [eORDINARY_BOMB] = "普通炸彈",
        [eGROWTH_BOMB] = "成長炸彈", [eFROZEN_BOMB] = "冰凍炸彈", [ePICKEL] = "鎬", [eINSECT_BITES] = "防蟲網", [eFISHING] = "釣竿",
        [ePICKING_GLOVES] = "採礦手套", [eWIND_BOMB] = "風炸彈", [eRECOVERY] = "恢復", [eBUFF] = "buff", [eSPECIAL] = "特殊",
        [eSWORD] = "劍", [eHAMMER] = "兩手錘", [eLANCE] = "長槍", [eBOW] = "弓", [eROD] = "魔法之杖", [eDUAL] = "雙劍",
        [eBLADE] = "大劍", [eBOOK] = "魔導書", [eMACE] = "權杖", [eKNUCKLE] = "拳套", [eGUN] = "銃", [eSHIELD] = "盾",
        [eHELM] = "頭", [eBODY] = "體", [eFACE] = "臉部", [eBACK] = "背部", [eOTHER] = "其它", [ePAYMENT] = "儲值",
        [eEMERALD_FLAGMEN] = "綠寶石碎片", [ePRIMROSE] = "報春花", [eFAIRY_LANTERN] = "妖精的燈籠", [eSLIVER_COIN] = "銀的硬幣",
        [eEARPLUG] = "耳栓", [eMARGINAL_STONE] = "界限石",
    };

    /// <summary>
    /// A value without an entry gives an empty name, not an exception; Show relies on this because
    /// it casts any int to the enum unchecked.
    /// </summary>
    public static string GetSubcategoryName(ESubCategory category) => svSUBCATEGORY_NAME.GetValueOrDefault(category, "");

    internal static void Show(int category, Sprite icon, Label name)
    {
        name.Text = GetSubcategoryName((ESubCategory)category);
        icon.SpriteName = UIDefine.GetCategoryIconName(category);
        // eALL has a name but no icon. The flag is set both ways, so a sprite that was hidden for
        // eALL comes back for the next category.
        icon.Owner.SetActive(category != (int)eALL);
    }
}
