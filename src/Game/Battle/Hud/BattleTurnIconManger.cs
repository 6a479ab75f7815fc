/*
 * Fills up to six slots with cloned icons at the first frame; Move then gives icon i the member at
 * order[i]. Until that frame the icon list is empty and Move changes nothing. Each icon comes back
 * here for its ground colour, through GetColorIndex and m_acBackgroundColor.
 */
namespace Greenvine.Game;

/// <summary>The strip of the next six actions, and the turn counter of advent battles.</summary>
public partial class BattleTurnIconManger : Component
{
    public enum ECharaKind { ePARTY, eENEMY, eLEADER, eEnumMax }

    public const int IconCount = 6;
    public static int playerNum = 5;

    public SceneObject[] m_atrIconRoot = [];
    public SceneObject m_goIconPrefab;
    public SceneObject? m_countPrefab;
    public List<BattleTurnIcon_MultiPlay> m_targetIconList_Multi = [];
    public Color[] m_acBackgroundColor = new Color[3];
    public Color[] m_acMarkColor = new Color[5];

    // The slots are filled at the first frame, when the template's references are in place.
    protected override void OnFirstFrame()
    {
        foreach (var slot in m_atrIconRoot)
            foreach (var child in slot.Children.ToList())
                child.Destroy();
        foreach (var slot in m_atrIconRoot.Take(IconCount))
        {
            var icon = Util.InstantiateInChildren(m_goIconPrefab, slot);
            icon.SetActive(true);
            var turn = icon.Get<BattleTurnIcon_MultiPlay>()!;
            turn.InitData(slot);
            m_targetIconList_Multi.Add(turn);
        }
    }

    public void Move(List<MultiPlay_BattleData.MultiPlay_BattleActionTurnData> order)
    {
        if (order.Count == 0)
            return;
        // The shorter list sets the end: with four entries and six icons, icons 4 and 5 keep what
        // they showed before.
        for (var i = 0; i < m_targetIconList_Multi.Count && i < order.Count; i++)
            m_targetIconList_Multi[i].UpdateIcon(order[i].BattleMember, order[i].ActionWait, i);
    }

    public void SetDrawEnable(bool enableFlag) => Owner.SetActive(enableFlag);

    public void UpdateCount(int count)
    {
        if (m_countPrefab != null)
            HudNodes.Write(m_countPrefab, "Count_Action_Turn_Lab", count.ToString());
    }

    public void UpdateCountRPC(int id, int count) => RealtimeView_MultiPlay.Send_BattleTurnCountUpdate(id, count);

    /// <summary>
    /// The side is tested first, so an enemy at posId 0 is eENEMY and not eLEADER. The result
    /// indexes m_acBackgroundColor, whose entries must follow the enum's order.
    /// </summary>
    public static ECharaKind GetColorIndex(BattleCharaData data) =>
        !data.isPlayerSide ? ECharaKind.eENEMY : data.posId == 0 ? ECharaKind.eLEADER : ECharaKind.ePARTY;
}
