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

    /// <summary>Whom the mark stands over.</summary>
    public SceneObject? Target => m_goTarget;
    public QuestCategoryMark? m_sQuestMark;
    [Transient] Vector3 m_originalWorldPos;
    [Transient] Vector3 m_offsetPos = new(0, 2, 0);
    [Transient] float m_visibleDistance = 10;
    [Transient] float m_approachSec;

    // How long a walk that a tap on the mark began may take to bring the speaker into reach, and how far short of them it ends.
    const float ApproachSeconds = 12;
    const float ApproachDistance = 1;

    /// <summary>Whether the mark shows where a player can see it and tap it.</summary>
    public bool IsShown => m_mainStep == eMainStep.Disp && m_targetChild.IsActiveInHierarchy && Area.Of(Owner).Alpha > 0
        && Area.Of(m_targetChild).Alpha > 0.5f;

    /// <summary>
    /// A tap on the field at a point, in pixels from the bottom left: the mark shown there talks to its speaker. The field hears every
    /// touch on a mark, so that a walk begun on one walks; only a touch that lifts as a tap comes here.
    /// </summary>
    public static void TapAt(Vector2 point)
    {
        if (!Game_Manager.AllowsMoving() || TutorialManager.Instance is var tutorial && tutorial.IsExec() && !tutorial.IsMoveOK())
            return;
        var tapped = Scenes.FindAll<Game_UI_Talk>().Where(mark => mark.IsShown && OnScreen.RectOf(Area.Of(mark.m_targetChild)).Contains(point))
            .MinBy(mark => Vector2.Distance(OnScreen.RectOf(Area.Of(mark.m_targetChild)).Center, point));
        if (tapped != null)
            tapped.OnTap();
    }

    /// <summary>
    /// Whether the player walks up to a speaker whose mark was tapped: the walk is the talk's, so it meets no enemy on its way, and one that
    /// it leaves the player standing against waits until the player steps clear of it or walks on into it.
    /// </summary>
    public static bool IsWalkingUp => s_walkingTo != null && s_walkingTo.m_approachSec > 0;

    static Game_UI_Talk? s_walkingTo;

    /// <summary>
    /// Talks to the speaker, as the action button would, once they are within reach; from farther off the student walks up to them, and
    /// the talk begins when they are reached.
    /// </summary>
    public void OnTap()
    {
        if (m_goTarget == null || m_sTarget == null || Talk())
            return;
        if (Game_Chara_MA_Player.GetInst() is var player && player != null && player.SetAutoMove(Approach(player), 0, true, true))
            (m_approachSec, s_walkingTo) = (ApproachSeconds, this);
    }

    Vector3 Approach(Game_Chara_MA_Player player)
    {
        var way = (player.Owner.Position - m_goTarget!.Position).WithY(0);
        return way.LengthSquared() > ApproachDistance * ApproachDistance ? m_goTarget.Position + Vector3.Normalize(way) * ApproachDistance : player.Owner.Position;
    }

    /// <summary>Presses the action button when it offers this speaker; whether it did.</summary>
    bool Talk()
    {
        var actions = Game_UI_MA_Manager.GetInst() is var hud && hud != null ? hud.m_actionShortcutManager : null;
        var button = actions != null ? actions.m_scrButton : null;
        if (actions == null || button == null || actions.GetNowGimmick() != m_sTarget || !button.IsShown || button.m_sButton is not { IsEnabled: true } press
            || !press.Owner.IsActiveInHierarchy)
            return false;
        m_approachSec = 0;
        Pointer.Click(press.Owner);
        return true;
    }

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

        // A walk that a tap began ends in the talk, unless the student steers elsewhere or it takes too long.
        if (m_approachSec > 0)
        {
            var steers = Game_InputManager.GetInst() is var input && input != null && input.IsPress(Game_InputManager.eControlKind.CharaMove);
            m_approachSec = steers ? 0 : m_approachSec - Clock.Delta;
            if (m_approachSec > 0)
                Talk();
        }

        m_originalWorldPos = m_goTarget.Position;
        // A speaker that the field has put away, as a giver is once her errand is done, shows no mark: it lies in the HUD, apart from her.
        var near = (player.Owner.Position - m_originalWorldPos).WithY(0).Length() < m_visibleDistance && Game_Manager.AllowsMoving()
            && m_goTarget.IsActiveInHierarchy && (m_sTarget == null || m_sTarget.IsEnable());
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
