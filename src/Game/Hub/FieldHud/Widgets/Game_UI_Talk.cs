namespace Greenvine.Game;

/// <summary>The talk mark over an NPC or a quest spot, with the quest's category when it gives one.</summary>
public class Game_UI_Talk : Component
{
    public enum eMainStep { Wait, Disp }

    [Transient] eMainStep m_mainStep;
    [Transient] SceneObject? m_goTarget;
    [Transient] Game_Gimmick_Base? m_sTarget;
    public Sprite m_sTalkKindIcon;
    public SceneObject m_goMainQuestMark;
    public UITweenReset m_sAnim;
    public SceneObject m_targetChild;
    public QuestCategoryMark? m_sQuestMark;
    [Transient] Vector3 m_originalWorldPos;
    [Transient] Vector3 m_offsetPos = new(0, 2, 0);
    [Transient] float m_visibleDistance = 10;

    public eMainStep Step => m_mainStep;

    public void Init(SceneObject target, bool isQuest, int questID, Game_Gimmick_Base? targetScr)
    {
        Enabled = true;
        (m_goTarget, m_sTarget) = (target, targetScr);
        m_goMainQuestMark.SetActive(false);
        if (isQuest && questID > 0 && (MasterData.Quest.Find(questID) is var quest && quest != null))
        {
            m_goMainQuestMark.SetActive(true);
            m_sTalkKindIcon.SpriteName = "btn_icon_menu01";
            if (m_sQuestMark != null)
                m_sQuestMark.SetCategory(quest.CATEG, quest.GROUP, quest.CHARA);
            return;
        }

        m_sTalkKindIcon.SpriteName = "btn_icon_talk1";
    }

    public void SetOffset(Vector3 offset) => m_offsetPos = offset;

    public void SetAnim() => m_sAnim.ResetTweenForward();

    protected override void OnCreate() => m_goMainQuestMark.SetActive(false);

    protected override void OnFirstFrame()
    {
        Owner.LocalScale = Vector3.One;
        m_targetChild.SetActive(false);
    }

    protected override void OnEnable() => m_sAnim.TweenForward();

    protected override void OnUpdate()
    {
        if (m_goTarget == null || !(Game_MA_CameraManager.GetInst() is var camera && camera != null) || !(Game_Chara_MA_Player.GetInst() is var player && player != null))
            return;

        m_originalWorldPos = m_goTarget.Position;
        var near = (player.Owner.Position - m_originalWorldPos).WithY(0).Length() < m_visibleDistance && Game_Manager.AllowsMoving()
            && (m_sTarget == null || m_sTarget.IsEnable());
        Owner.Position = camera.GetWidgetScreenPos(m_originalWorldPos + m_offsetPos);
        // Where the HUD has a button or a panel, or a nearer mark stands, the mark gives way rather than lie on it or half under it.
        if (Game_UI_MA_Manager.GetInst() is var hud && hud != null)
            hud.Place(Area.Of(Owner), m_targetChild, m_originalWorldPos + m_offsetPos);
        if (m_mainStep == eMainStep.Wait && near)
        {
            m_targetChild.SetActive(true);
            m_sAnim.ResetTween(true, false);
            m_mainStep = eMainStep.Disp;
        }
        else if (m_mainStep == eMainStep.Disp && !near)
        {
            m_sAnim.ResetTween(false, false);
            m_mainStep = eMainStep.Wait;
        }
    }

    /// <summary>A round plate with a speech balloon, or a scroll and the quest's mark for a quest.</summary>
    [Template("Game/Field/Field_NPCButton")]
    static void Build(Layout<Game_UI_Talk> ui, Game_UI_Talk talk)
    {
        ui.Size(0);
        // It follows its speaker over the field, who may stand at the screen's edge.
        var shown = ui.Group("Shown").Size(64).Overhangs().FadesIn().PopsIn(0.5f).SlidesIn(0, -20);
        talk.m_targetChild = shown;
        shown.Sprite("round_plate").Cover();
        shown.Sprite("ring").Cover().Tinted(Palette.Brass);
        talk.m_sTalkKindIcon = shown.Icon("btn_icon_talk1", 48);
        var quest = shown.Group("MainQuest").Size(34).At(Pivot.TopRight, -10, -10);
        talk.m_goMainQuestMark = quest;
        quest.Badge("!");
        talk.m_sQuestMark = quest.Slot("CategoryMark").Add<QuestCategoryMark>();
        talk.m_sAnim = ui.TweenGroup();
    }
}
