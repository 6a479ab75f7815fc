/*
 * Holds the palettes, caption tables and small formatters that screens use to word and colour
 * their values. The arrays and dictionaries are shared and only their references are read-only, so
 * a change to an entry shows wherever it is read.
 */
using static Greenvine.Engine.Color;

namespace Greenvine.Game;

/// <summary>The colours, captions and short texts that screens share.</summary>
public static partial class UIDefine
{
    public const string scCompositeAddLvColor = "[04FFC0FF]";
    public const string scCompositeAddQualityColor = "[FFD800FF]";
    public const string scWarningColorRed = "[EE3C3CFF]";

    /// <summary>
    /// The same red as scWarningColorRed, whose EE3C3C is 238, 60, 60; change both together.
    /// </summary>
    public static readonly Color sccWarningColorRed = FromBytes(238, 60, 60);
    public static readonly Color sccColorWhite = FromBytes(255, 255, 255);

    /// <summary>
    /// Indexed by rarity from 0 to 4; the last four entries are one colour.
    /// </summary>
    public static readonly Color[] asRARE_COLOR =
        [FromBytes(108, 65, 59), FromBytes(135, 78, 69), FromBytes(135, 78, 69), FromBytes(135, 78, 69), FromBytes(135, 78, 69)];

    public static readonly Color[] asBALOON_COLOR =
        [FromBytes(255, 188, 146), FromBytes(249, 243, 168), FromBytes(204, 249, 168), FromBytes(198, 240, 243), FromBytes(249, 207, 242)];

    public static readonly Color[] asPLAYERMARK_COLOR =
        [FromBytes(255, 145, 74), FromBytes(255, 216, 0), FromBytes(155, 255, 74), FromBytes(74, 240, 255), FromBytes(255, 144, 238)];

    /// <summary>
    /// Physical and magical stats share a main caption and differ in the second part, which is
    /// empty for health and speed. Indexing with a kind that has no entry throws.
    /// </summary>
    public static readonly Dictionary<EParamKind, EquipParamInfo> cvPARAM_INFO = new()
    {
        [EParamKind.eHP] = new(5, "生命", ""),
        [EParamKind.eATK] = new(1, "攻", "物理"),
        [EParamKind.eATK_MGC] = new(2, "攻", "魔法"),
        [EParamKind.eDEF] = new(3, "防", "物理"),
        [EParamKind.eDEF_MGC] = new(4, "防", "魔法"),
        [EParamKind.eAGI] = new(6, "速度", ""),
    };

    public static readonly Dictionary<EQuestGroup, string> cvQUEST_GROUP = new()
    {
        [EQuestGroup.Main] = "主線任務",
        [EQuestGroup.Chara] = "角色任務",
        [EQuestGroup.Side] = "支線任務",
        [EQuestGroup.Event] = "活動任務",
        [EQuestGroup.Normal] = "委託",
        [EQuestGroup.Ticket] = "特殊任務",
    };

    /// <summary>
    /// Does not clamp: a rarity outside 0 to 4 throws.
    /// </summary>
    public static Color GetRarityColor(int rarity) => asRARE_COLOR[rarity];

    public static string GetFloorName(int floor) => $"{floor}層";

    /// <summary>
    /// Ranks start at 1, so 0 and below show a dash.
    /// </summary>
    public static string GetRankingRankString(int rank) => rank < 1 ? "-" : rank.ToString();

    /// <summary>
    /// Groups digits by the current culture, so 1234567 may read 1,234,567.
    /// </summary>
    public static string GetRankingScoreString(long score) => score.ToString("N0");

    /// <summary>
    /// A price of 0 or below reads as free; others are grouped like scores.
    /// </summary>
    public static string GetPriceText(int price) => price < 1 ? "免費" : price.ToString("N0");

    public static string GetElementName(EElement element) => element switch
    {
        EElement.eFIRE => "火",
        EElement.eWATER => "水",
        EElement.eWIND => "風",
        EElement.eEARTH => "土",
        EElement.eLIGHT => "光",
        EElement.eDARK => "暗",
        _ => "",
    };
}
