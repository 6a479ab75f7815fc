/*
 * Runs the first choice of gender and name, from the default selection to the closing performance.
 * Init fills the screen from the salon data; after that, gender presses and typing update the
 * appearance and the start button. The start button asks for confirmation, OnDecide sends the
 * choice, and OnChosen starts the performance when the answer carries no error. A clip's end event
 * then calls PlayDecideMotion, whose timer finally raises IsFinish. m_iGender counts from 1 and
 * must be set before anything reads Chosen.
 */
using Greenvine.Game.Corvane;

namespace Greenvine.Game;

/// <summary>The first run's choice of a ready-made character and a name.</summary>
public partial class CharaSelectManager : Component
{
    /// <summary>What the screen shows and plays for one gender.</summary>
    public class GenderInfo
    {
        public Button sDecideButton;
        public SceneObject goModel;
        public ClipPlayer sAnim;
        public SceneObject goDecideEffect;
        public SoundClip? sSelectVoice;
        public SoundClip? sDecideVoice;
    }

    const int Male = (int)eRaceKind.Human_Male;
    const int Female = (int)eRaceKind.Human_Female;
    const int NameLimit = WordRules.LongestName;
    /// <summary>The eye colour that the first character choice gives every new player.</summary>
    public const int DefaultEyeColor = 2;
    const float DecideSoundSeconds = 1.35f;
    const float PerformanceSeconds = 2.5f;

    GenderInfo[] m_asGenderInfo = [new(), new()];
    Button m_sStartButton;
    ClipPlayer m_sDecideAnim;
    TextField m_sName;
    int m_iGender;
    AppearanceInfo m_sAppearanceInfo;
    bool m_bFinish;

    public bool IsFinish => m_bFinish;

    /// <summary>
    /// Gender 1 is entry 0 and gender 2 is entry 1. Before Init m_iGender is 0, which would index
    /// -1 and throw.
    /// </summary>
    GenderInfo Chosen => m_asGenderInfo[m_iGender - 1];

    public void Init(SalonInfo info)
    {
        m_sAppearanceInfo = info.MAKE;
        // Set ahead of the toggles and SetModel below, which both compare against Chosen.
        m_sAppearanceInfo.GEN = m_iGender = Female;
        m_sAppearanceInfo.EYE = DefaultEyeColor;
        m_sName.Value = m_sAppearanceInfo.NAME ?? "";
        // Called directly, so that the start button's state does not depend on the field reporting
        // the assignment above as a change.
        OnChangeName(m_sName.Value);
        // Set without notice, so that preselecting does not pass for a press.
        foreach (var gender in m_asGenderInfo)
            GameUtil.SetToggle(gender.sDecideButton.Get<Toggle>()!, gender == Chosen, notify: false);
        SetModel();
    }

    public void OnChangeName(string value)
    {
        // A name that the world would refuse is refused here, as it is typed, before any question that follows it.
        var refusal = NameRefusal.Of(value);
        m_sStartButton.IsEnabled = refusal == null;
        LockedNote.On(m_sStartButton, refusal ?? NameRefusal.Empty);
    }

    public void OnSubmitName() => UserNameLimit(force: true);

    public void OnChangeGender(int gender)
    {
        Sound_Manager.GetInst().PlaySound(eSoundID.system_001);
        // Pressing the gender already chosen gives just the click; going on would reset HAI and
        // repeat the voice.
        if (gender == m_iGender)
            return;

        m_sAppearanceInfo.GEN = m_iGender = gender;
        // A change of gender overwrites HAI with a fixed value, 1 for Female and 2 otherwise, so
        // an earlier value does not carry over.
        m_sAppearanceInfo.HAI = gender == Female ? 1 : 2;
        SetModel();
        Sound_Manager.GetInst().PlaySound_AudioClip(Chosen.sSelectVoice);
    }

    public void OnDecideConfirm()
    {
        // Cuts the name even while the field has focus, which the per-frame check leaves alone.
        UserNameLimit(force: true);
        DialogCommon.CreateYesNODialog(m_iGender switch { Male => "男性", Female => "女性", _ => "" } + "可以嗎？", OnDecide);
    }

    protected override void OnCreate()
    {
        // Passes the place plus one, because OnChangeGender takes genders counted from 1.
        foreach (var (index, gender) in m_asGenderInfo.Index())
            gender.sDecideButton.Clicked.Add(OnChangeGender, index + 1);

        // Every copy of the screen shares the clips, so the event is added only once.
        foreach (var clip in m_sDecideAnim.States.Select(state => state.Clip))
        {
            if (!clip.Events.Exists(clipEvent => clipEvent.Method == nameof(PlayDecideMotion)))
                clip.Events.Add(new ClipEvent { Time = clip.Length, Method = nameof(PlayDecideMotion) });
        }
    }

    protected override void OnUpdate() => UserNameLimit(force: false);

    void UserNameLimit(bool force)
    {
        // Length counts UTF-16 units, so a character outside the basic plane uses up two of the
        // limit. Without force, a focused field is left alone until it loses focus.
        if (m_sName != null && (force || !m_sName.IsFocused) && m_sName.Value.Length > NameLimit)
            m_sName.Value = m_sName.Value[..NameLimit];
    }

    void SetModel()
    {
        foreach (var gender in m_asGenderInfo)
            gender.goModel.SetActive(gender == Chosen);
    }

    void OnDecide(EButtonKind result)
    {
        if (result != EButtonKind.eDECIDE)
            return;

        // Cut first and trimmed after, so leading blanks count towards the limit.
        UserNameLimit(force: true);
        // Blanks typed before or after the name are no part of it: the world takes no name padded with them.
        m_sAppearanceInfo.NAME = WordRules.Trimmed(m_sName.Value);
        NetworkManager.SalonChoose(GameUtil.PlayerCharaID, m_sAppearanceInfo, OnChosen);
    }

    void OnChosen(SalonChooseResponse response)
    {
        // On an error the screen stays as it was, with the field and buttons still usable for
        // another try.
        if (response.ERR != 0)
            return;

        m_sName.Enabled = false;
        Util.SetEnableButton(Owner, false);
        // The name is taken from the answer, not from the field, so the game goes on with what the
        // server returned.
        var name = response.API!.CH.MK.NAME ?? "";
        GameStateManager.Instance.UserName = name;
        QNSDK_Mgr.CreateRole("", name);
        QNSDK_Mgr.Tutorial_begin();
        Run(PlayDecision());
    }

    Steps PlayDecision()
    {
        // Waits one frame after the answer before the clip starts; the clip's end event, not this
        // routine, carries the sequence on.
        yield return Wait.Frame;
        m_sDecideAnim.Enabled = true;
        m_sDecideAnim.Play("CharaSelect_Decision_" + (m_iGender == Female ? "W" : "M"));
    }

    void PlayDecideMotion()
    {
        Sound_Manager.GetInst().PlaySound_AudioClip(Chosen.sDecideVoice);
        Chosen.sDecideButton.Owner.SetActive(true);
        Chosen.goDecideEffect.SetActive(true);
        Chosen.sAnim.Play("confirm");
        // Both delays count from this moment: the sound comes at 1.35 seconds and the finish at
        // 2.5, leaving 1.15 seconds between them.
        CallLater(PlayDeicideSE, DecideSoundSeconds);
        CallLater(OnDecideFinish, PerformanceSeconds);
    }

    void PlayDeicideSE() => Sound_Manager.GetInst().PlaySound(eSoundID.menu_006);

    void OnDecideFinish() => m_bFinish = true;
}
