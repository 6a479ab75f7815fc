/*
 * Fills the hub's spots with characters and keeps them in step with the accepted quests and the
 * party. InitLocation clears the old placement, then PlaceEveryone starts one CreateModel routine
 * per character, quest givers first and party members after them. Each routine waits for its
 * model, adds a talk button and only then enters the character in m_vLocInfo, which the update
 * methods walk through. A character whose model is still loading is therefore in models but not
 * yet in m_vLocInfo.
 */
namespace Greenvine.Game;

/// <summary>Places the quest givers and the party in the hub, each with a talk button.</summary>
public class Academy_CharaManager : Component
{
    const int QuestGiverMotion = 4;
    const int LastMotion = 4;
    /// <summary>
    /// Spot names have a five-letter kind before the number, as in Giver5, Group2 or Stand1.
    /// </summary>
    const int MotionNumberIndex = 5;
    const float FadeSeconds = 0.5f;

    public SceneObject m_trFrontUIRoot;
    public SceneObject m_trBackUIRoot;
    public SceneObject m_goTalkIconPrefab;
    public SceneObject[] m_atrMemberRoot = [];
    public SceneObject[] m_atrMemberSetRoot = [];
    public SceneObject[] m_atrNPCRoot = [];

    [Transient] public readonly List<LocInfo> m_vLocInfo = [];

    // Includes the models that are still loading, so that a new placement leaves none of them behind.
    [Transient] readonly List<Game_Chara_MenuUI_Base> models = [];

    static GameStateManager State => GameStateManager.Instance;

    public void Init(bool update) => Run(InitLocation(update));

    /// <param name="update">Whether to hide the rebuilding behind a black-out.</param>
    public Steps InitLocation(bool update)
    {
        if (update)
        {
            LoadingManager.Enable(FadeSeconds);
            while (!LoadingManager.IsBlackOut)
                yield return Wait.Frame;
        }

        // Comes before placing, as it destroys all models and buttons listed so far; after it, the
        // new ones would go too.
        Clear();
        PlaceEveryone();
        if (!update)
            yield break;

        while (!m_vLocInfo.TrueForAll(placed => placed.sModel.IsLoaded()))
            yield return Wait.Frame;
        LoadingManager.Disable(FadeSeconds);
    }

    /// <summary>
    /// Compares the givers who stand here with those the quests ask for, both sorted, so order does
    /// not matter: 3, 7 against 7, 3 needs nothing, while 3, 7, 9 does. Until the Main12_QuestClear
    /// tutorial is done the answer is false.
    /// </summary>
    public bool IsNeedUpdate() =>
        TutorialManager.Instance.GetFlag(eTutorial.Main12_QuestClear)
        && !m_vLocInfo.Where(placed => placed.sButton != null && placed.sButton.IsQuest).Select(placed => placed.iCharaDF).Order()
            .SequenceEqual(QuestGivers().Order());

    public void UpdateTalk() => m_vLocInfo.ForEach(placed => placed.sButton.UpdateTalkInfo());

    public void SetTalkIcon(bool enable) => m_vLocInfo.ForEach(placed => placed.sButton.SetDisp(enable));

    public void StopRandomVoice() => Academy_TalkButton.StopRandomMessage();

    /// <summary>Rebuilds the models whose looks have changed.</summary>
    public void UpdateEquip()
    {
        var anyRebuilt = false;
        foreach (var placed in m_vLocInfo)
        {
            // Someone outside the party has no member look and keeps the model as it is, as does a
            // member whose look is unchanged.
            if (MemberLook(placed.iCharaDF) is not { } look || look.Compare(placed.sModel.GetMakeCharaData()))
                continue;

            placed.sModel.MakeCharaObject(look, springFlag: false, ignoreOptionParts: true);
            // Starts the motion again that the character had before its model was rebuilt.
            placed.sModel.SetAnime(placed.sModel.animID);
            anyRebuilt = true;
        }

        if (anyRebuilt)
            UpdateTalk();
    }

    /// <summary>The accepted quests that have someone waiting in the hub, as many as there are spots for.</summary>
    public List<MasterQuestInfo> GetOrderQuestList() =>
        [.. HubQuests.Accepted().Where(quest => HubQuests.Hosts(quest).Any()).Take(m_atrNPCRoot.Length).OrderBy(quest => quest.TYPE)];

    public Steps CreateModel(int charaDF, SceneObject root, int motionID)
    {
        var model = Game_Chara_Base.MakeMenuChara_Player(MemberLook(charaDF) ?? MakeCharaData.MakeDefaultData(charaDF, ""), false);
        models.Add(model);
        // Clear can destroy the model while it loads. The null checks then end the routine before
        // it makes a button for a character that is gone.
        while (model != null && !model.IsLoaded())
            yield return Wait.Frame;
        if (model == null)
            yield break;

        model.Owner.SetParent(root);
        model.SetAnime(motionID);

        // A spot with a positive z lies on the back side: z 7.6 puts the button under the back
        // root, z -3.9 under the front one.
        var side = root.LocalPosition.Z > 0 ? m_trBackUIRoot : m_trFrontUIRoot;
        var button = side.AddChild(m_goTalkIconPrefab).Get<Academy_TalkButton>()!;
        // The template is kept hidden, so its copy has to be switched on.
        button.Owner.SetActive(true);
        button.Init(charaDF, model);
        m_vLocInfo.Add(new LocInfo(charaDF, model, button));
    }

    static MakeCharaData? MemberLook(int charaDF) =>
        State.sParty.GetMember(charaDF) is { } member ? GameUtil.ConvertFromCharaDetail(member, State.Inventory) : null;

    /// <summary>
    /// Turns the number in the name, counted from 1, into a motion counted from 0: Stand1 gives 0
    /// and Stand5 gives 4. A name without a number after its fifth letter throws.
    /// </summary>
    static int MotionAt(SceneObject spot) => Math.Clamp(int.Parse(spot.Name.AsSpan(MotionNumberIndex)) - 1, 0, LastMotion);

    /// <summary>
    /// Someone who gives several quests is listed once and so takes one spot.
    /// </summary>
    IEnumerable<int> QuestGivers() => GetOrderQuestList().Select(HubQuests.Giver).Distinct();

    void Clear()
    {
        foreach (var model in models.Where(model => model != null))
            model.Owner.Destroy();
        m_vLocInfo.ForEach(placed => placed.sButton.Owner.Destroy());
        models.Clear();
        m_vLocInfo.Clear();
    }

    void PlaceEveryone()
    {
        var givers = QuestGivers().ToList();
        // Zip stops at the shorter list, so surplus givers or spots are left out.
        foreach (var (giver, spot) in givers.Zip(m_atrNPCRoot))
            Run(CreateModel(giver, spot, QuestGiverMotion));

        // A party member who already stands here as a giver is not placed a second time.
        var members = State.sParty.MMB.Select(member => member.DF).Except(givers).ToList();
        // The group spots are used only when there are enough members to fill them. With two such
        // spots, a lone member takes the first single spot, while five members fill both and then
        // three single ones.
        var spots = members.Count >= m_atrMemberSetRoot.Length ? m_atrMemberSetRoot.Concat(m_atrMemberRoot) : m_atrMemberRoot;
        // The count is taken once, before the loop shortens the list, so each round still finds a
        // member to draw.
        foreach (var spot in spots.Take(members.Count))
        {
            var drawn = members[Dice.Range(0, members.Count)];
            members.Remove(drawn);
            Run(CreateModel(drawn, spot, MotionAt(spot)));
        }
    }

    /// <summary>One character standing in the hub.</summary>
    public sealed record LocInfo(int iCharaDF, Game_Chara_MenuUI_Base sModel, Academy_TalkButton sButton, bool bQuest = false);
}
