namespace Greenvine.Game;

/// <summary>The layer of player slots by area. It is read and hidden, and shows nothing of the rooms that it is given.</summary>
public class Game_UI_GateMap_PlayerInfoManager : Component
{
    /// <summary>One slot anchor with its touch box.</summary>
    public class PlayerInfo
    {
        public SceneObject trPos;
        public int iArea;
        public SceneObject? scrPlayer;
        public BoxCollider? scrColl;
    }

    [Transient] public List<PlayerInfo> m_clsPosList = [];
    public SceneObject m_trPlayerInfoRoot;
    public SceneObject? m_goPlayerBase;

    public void Init()
    {
        if (m_clsPosList.Count == 0)
        {
            foreach (var anchor in m_trPlayerInfoRoot.Children)
            {
                m_clsPosList.Add(new PlayerInfo
                {
                    trPos = anchor, iArea = GateMapAnchorName.Area(GateMapAnchorName.Parts(anchor.Name)), scrColl = anchor.Get<BoxCollider>(),
                });
            }
        }

        if (m_goPlayerBase != null)
            m_goPlayerBase.SetActive(false);
    }

    public void MakeObject(ExploreRoomInfo? clsRes)
    {
    }

    public PlayerInfo? GetPlayerInfo(int iArea) => m_clsPosList.Find(anchor => anchor.iArea == iArea);

    public void SetActive(bool bActive) => m_trPlayerInfoRoot.SetActive(bActive);

    public void KillChild()
    {
        foreach (var anchor in m_clsPosList)
        {
            if (anchor.scrPlayer == null)
                continue;
            anchor.scrPlayer.Destroy();
            anchor.scrPlayer = null;
        }
    }
}
