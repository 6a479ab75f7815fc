namespace Greenvine.Game;

/// <summary>The round button over a town's place: its icon tells what is there, and a mark tells of a quest offered.</summary>
public partial class TownButton : Widget_ClickButton
{
    public int m_iSpotId = -1;
    public Town.eSpot m_eSpotKind;
    public Sprite? m_scrIcon;
    public UITweenReset? m_scrAnim;

    public QuestCategoryMark? m_scrQuest;
    public SceneObject? m_goQuestMarkRoot;
    // Whether a quest is offered here; the mark keeps to it also when the button is first shown after it was told.
    bool m_questOffered;

    public void SetData(float x, float y, float z, int iSpotId, Town.eSpot eSpotKind, int iQuestDF)
    {
        Owner.Position = new Vector3(x, y, z);
        (m_iSpotId, m_eSpotKind) = (iSpotId, eSpotKind);
        if (m_scrIcon == null)
            return;

        switch (eSpotKind)
        {
            case Town.eSpot.NPC:
                m_scrIcon.SpriteName = "btn_icon_talk1";
                var master = iQuestDF >= 0 ? MasterData.Quest.Find(iQuestDF) : null;
                m_questOffered = master != null;
                if (m_goQuestMarkRoot != null)
                    m_goQuestMarkRoot.SetActive(m_questOffered);
                if (master != null && m_scrQuest != null)
                    m_scrQuest.SetCategory(master.CATEG, master.GROUP, master.CHARA);
                break;
            case Town.eSpot.Inn:
                m_scrIcon.SpriteName = "btn_icon_menu17";
                break;
            case Town.eSpot.QuestBoard:
                m_scrIcon.SpriteName = "btn_icon_menu01";
                break;
            case Town.eSpot.Shop:
                m_scrIcon.SpriteName = "btn_icon_menu07";
                break;
        }
        SetAnim();
    }

    /// <summary>
    /// Pops the button in, if it is on the screen: playing the pop shows what it plays on, and a button that its spot keeps hidden until
    /// the town takes taps pops in as it is shown.
    /// </summary>
    public void SetAnim()
    {
        if (m_scrAnim != null && Owner.IsActiveInHierarchy)
            m_scrAnim.ResetTweenForward();
    }

    protected override void DecideButton() => Game_TownMap_Manager.SetJumpSpotId(m_iSpotId, m_eSpotKind);

    protected override void AwakeSub()
    {
        base.AwakeSub();
        if (m_goQuestMarkRoot != null)
            m_goQuestMarkRoot.SetActive(m_questOffered);
    }

    protected override void OnEnable_Sub()
    {
        base.OnEnable_Sub();
        SetAnim();
    }
}
