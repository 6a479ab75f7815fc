namespace Greenvine.Game;

/// <summary>One area of the gate list: its name and colour, its open gates, the player's face if the player is there.</summary>
public class Game_UI_GateMap_GateListAreaBar : Component
{
    [Transient] int m_iArea;
    public Label m_scrAreaName;
    public Sprite m_scrAreaSprite;
    public Game_UI_GateMap_GateListGateBarList m_scrGateList;
    public Game_UI_GateMap_GateListAreaDetailButton m_scrDetailButton;
    public SceneObject m_goNoneObj;
    public Picture m_scrMyFace;

    public int GetAreaID() => m_iArea;

    public void SetInfo(int iArea, List<MasterQuestInfo> quests)
    {
        m_iArea = iArea;
        var area = MasterData.AreaInfo.Find(iArea);
        if (area == null)
        {
            Log.Warning($"エリアが存在しません AreaID : {iArea}");
            return;
        }

        m_scrAreaName.Text = area.GetAreaName()?.strAreaName ?? "";
        m_scrAreaSprite.Color = area.cMapListColor;
        MakeObject(quests);

        var here = iArea == Game_MA_GateManager.s_iLatestAreaId;
        m_scrMyFace.Owner.SetActive(here);
        if (here)
            UIAssetBundleTexture.Regist(UIDefine.GetFaceIconPath(LeaderId(), true), m_scrMyFace);
    }

    public void MakeObject(List<MasterQuestInfo> quests) => m_scrGateList.MakeObject(m_iArea, quests, OnMadeObject);

    public void OnMadeObject(int iMadeCount)
    {
        var unlocked = GameStateManager.Instance.IsUnlockArea(m_iArea);
        m_goNoneObj.SetActive(iMadeCount < 1);
        if (!unlocked)
            m_scrAreaName.Text = "???";
        m_scrDetailButton.SetInfo(m_iArea, unlocked);
    }

    /// <summary>The first member of the party, or the player's own character when there is none.</summary>
    internal static int LeaderId() => GameStateManager.Instance.sParty?.MMB is { Count: > 0 } members ? members[0].DF : 1;
}
