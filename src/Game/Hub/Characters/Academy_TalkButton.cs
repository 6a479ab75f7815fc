/*
 * Puts a tappable button over a hub character, in one of two forms. UpdateTalkInfo looks for
 * accepted quests that the character hosts: with one, the quest part is shown and its tap hands
 * this button to the manager's OnTalkStart; without one, a tap plays a voice greeting through
 * Greet. The greeting voice is also kept in a static field that all buttons share, so a new
 * greeting cuts off the one before, whoever spoke it.
 */
namespace Greenvine.Game;

/// <summary>The button on a character in the hub, which starts a quest talk or plays a greeting.</summary>
public class Academy_TalkButton : Component
{
    const float HeightAboveNeck = 0.7f;

    static Sound_OneShot? s_sPlayVoice;

    public SceneObject m_goRoot;
    public SceneObject m_goRandomTalk;
    public Sprite m_sQuestMark;
    public UITweenReset m_sTween;

    int m_iTalkID;
    [Transient] Game_Chara_MenuUI_Base? m_sTalker;
    [Transient] readonly List<int> m_vQuestList = [];
    [Transient] Sound_OneShot? m_sRandomVoice;

    public int TalkID => m_iTalkID;
    public Game_Chara_MenuUI_Base? Talker => m_sTalker;
    public List<int> QuestID => m_vQuestList;
    public bool IsQuest => m_vQuestList.Count > 0;

    public static void StopRandomMessage() => Silence(s_sPlayVoice);

    public void Init(int charaID, Game_Chara_MenuUI_Base talker)
    {
        // Must be set first: both calls below read the talker.
        m_sTalker = talker;
        UpdateTalkInfo();
        UpdatePosition();
    }

    /// <summary>
    /// Needs a talker, so it must not be called before Init. The quest list is refilled on each
    /// call, and IsQuest follows from it.
    /// </summary>
    public void UpdateTalkInfo()
    {
        var talker = m_sTalker!.GetMakeCharaData().charaId;
        var quests = HubQuests.Accepted().Where(quest => HubQuests.Hosts(quest).Contains(talker)).ToList();
        m_vQuestList.Clear();
        m_vQuestList.AddRange(quests.Select(quest => quest.DF));
        m_goRoot.SetActive(IsQuest);
        if (IsQuest)
        {
            // With several quests, the first one accepted in the list decides the mark.
            m_sQuestMark.SpriteName = UIDefine.QuestCategoryName(quests[0].GROUP);
            m_sQuestMark.Owner.SetActive(true);
        }
        else
        {
            // Set only when there is no quest; otherwise the earlier value stays. Greet picks the
            // voice by it.
            m_iTalkID = talker;
        }
    }

    public void UpdatePosition()
    {
        if (m_sTalker == null)
            return;

        // The model must have a node named B_Neck; the point lies 0.7 above it.
        var aboveHead = m_sTalker.Owner.FindBelow("B_Neck")!.Position + Vector3.UnitY * HeightAboveNeck;
        var onScreen = System_CameraResizer_3D.GetCamera()!.WorldToScreen(aboveHead);
        // The point goes from the 3D camera's screen position into the UI camera's space, and z is
        // set to 0 to keep the button on the UI plane.
        Owner.Position = System_CameraResizer_Widget.GetCamera()!.ScreenToWorld(onScreen) with { Z = 0 };
    }

    public void SetDisp(bool disp)
    {
        if (disp)
            m_sTween.TweenForward();
        else
            m_sTween.TweenReverse();
        // The mark is switched at once, not with the tween, and returns only if there is a quest
        // to show.
        m_sQuestMark.Owner.SetActive(disp && IsQuest);
    }

    public void OnRandomMessage()
    {
        // Ends an earlier Greet first, so that only one routine watches the voice and hides the
        // balloon.
        StopRoutines();
        StopRandomMessage();
        Run(Greet());
    }

    internal void Build(Node ui, Academy_Manager hub)
    {
        // It follows the character in the 3D picture, over whatever of the HUD lies there.
        m_sTween = ui.Size(64).FadesIn().FollowsTheWorld().TweenGroup();
        Body(ui).Named("Greet").OnTap(OnRandomMessage);

        var greeting = ui.Balloon().Size(72, 46).At(Pivot.Center, y: 16).Padding(0).Centered().Hidden();
        greeting.Icon(Glyph.Music, 30).Pulsing();
        m_goRandomTalk = greeting;

        var talk = ui.Group("Talk");
        Body(talk).Named("QuestTalk").OnTap(hub.OnTalkStart, this);
        m_sQuestMark = talk.Balloon().Size(64, 60).At(Pivot.Center, y: 22).Padding(0).Centered().Bobbing().Icon(size: 44);
        m_goRoot = talk;

        // Reaches from the balloon down over the character.
        static Node Body(Node parent) => parent.Slot().Size(110, 260).At(Pivot.Top, y: -24);
    }

    /// <summary>
    /// Runs before Init too, when there is no talker yet; UpdatePosition then returns without
    /// moving anything.
    /// </summary>
    protected override void OnEnable() => UpdatePosition();

    /// <summary>
    /// Stops only this button's own voice, and hides the balloon here without relying on Greet to
    /// reach its last line.
    /// </summary>
    protected override void OnDisable()
    {
        Silence(m_sRandomVoice);
        m_goRandomTalk.SetActive(false);
    }

    protected override void OnDestroy() => StopRandomMessage();

    static void Silence(Sound_OneShot? voice)
    {
        if (voice != null)
            voice.Owner.Destroy();
    }

    Steps Greet()
    {
        // Kept twice: the static field lets any button's next greeting stop this voice, the other
        // lets this button stop it when disabled.
        s_sPlayVoice = m_sRandomVoice = Sound_Manager.GetInst().PlayVoice(m_iTalkID, ESystemVoiceID.eACADEMY);
        m_goRandomTalk.SetActive(true);
        // The voice reads as null once its object is gone, and that ends the balloon.
        while (m_sRandomVoice != null)
            yield return Wait.Frame;
        m_goRandomTalk.SetActive(false);
    }
}
