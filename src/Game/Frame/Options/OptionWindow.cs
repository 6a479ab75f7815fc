/*
 * Connects the dialog's controls with the settings held by GameStateManager, ADVManager and
 * Sound_Manager. OnCreate adds the handlers and calls Init, which copies the settings into the
 * controls with notifications off; after that the handlers write changes back. The lists of
 * toggles are tied to their settings by position, so their order matters. Preferences are saved
 * when closing has ended, and the window then destroys its object, so Create makes a fresh one
 * each time.
 */
using Greenvine.Game.ADV;

namespace Greenvine.Game;

/// <summary>The settings window; every change is applied and stored at once.</summary>
public partial class OptionWindow : UIWindowBase
{
    const string TemplatePath = "UI/UI_Option_Wid";
    const float ResolutionCoverSeconds = 0.2f;

    List<Toggle> m_vControlToggle = [];
    Slider m_sBGMVolume;
    SceneObject m_goBGMMuteMark;
    Slider m_sSEVolume;
    SceneObject m_goSEMuteMark;
    Toggle m_sAutoContainer;
    List<Toggle> m_vTextEffectToggle = [];
    List<Toggle> m_vResolutionToggle = [];
    Toggle m_sPickupDirection;
    Toggle m_sAutoPickBomb;
    Toggle m_sUseContainerItem;

    static GameStateManager Settings => GameStateManager.Instance;

    public static OptionWindow Create(SceneObject? root = null) => Util.InstantiateInChildren<OptionWindow>(
        BuiltIn.Require<SceneObject>(TemplatePath), root != null ? root : Game_UI_Common.Instance.m_trAlwaysRoot);

    public override void Bringin()
    {
        base.Bringin();
        // Reads the settings again, since the Init in OnCreate shows only the values of that
        // moment.
        Init();
    }

    /// <summary>Shows the current settings without running any handler.</summary>
    public void Init()
    {
        // ControlType and eResolution count from 1 and the lists from 0: a value of 2 selects
        // index 1. A value of 0 gives -1, which matches no toggle and leaves the whole row off.
        Select(m_vControlToggle, (int)Settings.ControlType - 1);
        Select(m_vTextEffectToggle, ADVManager.TexEffect ? 1 : 0);
        Select(m_vResolutionToggle, (int)Settings.eResolution - 1);
        m_sBGMVolume.Set(Sound_Manager.BGMVolume, notify: false);
        m_sSEVolume.Set(Sound_Manager.SEVolume, notify: false);
        // The sliders were set without notification, so their handlers did not refresh the marks.
        ShowMuteMarks();
        GameUtil.SetToggle(m_sPickupDirection, Settings.RareItemAnim, notify: false);
        GameUtil.SetToggle(m_sAutoPickBomb, Settings.AutoPickBomb, notify: false);
        GameUtil.SetToggle(m_sUseContainerItem, Settings.UseContainerItem, notify: false);
    }

    public void OnReset()
    {
        Play(eSoundID.system_000);
        DialogCommon.CreateYesNODialog("返回初始設定嗎？", result =>
        {
            if (result == EButtonKind.eDECIDE)
                RestoreDefaults();
        });
    }

    protected override void OnCreate()
    {
        m_vControlToggle.ForEach(toggle => OnClick(toggle, Handler.Of(OnChangeControlType, toggle)));
        m_vTextEffectToggle.ForEach(toggle => OnClick(toggle, Handler.Of(OnChangeTextEffect, toggle)));
        m_vResolutionToggle.ForEach(toggle => OnClick(toggle, Handler.Of(OnChangeResolution, toggle)));
        m_sBGMVolume.Changed.Add(Handler.Of(OnChangeBGMVolume));
        m_sSEVolume.Changed.Add(Handler.Of(OnChangeSEVolume));
        // Bound to DragEnded and not to Changed, so that a drag sounds once and not at every
        // change.
        m_sSEVolume.DragEnded.Add(Handler.Of(OnMoveEndSEVolume));
        OnClick(m_sAutoContainer, Handler.Of(OnSwitchAutoStore4Container));
        OnClick(m_sPickupDirection, Handler.Of(OnSwitchPickupDirection));
        OnClick(m_sAutoPickBomb, Handler.Of(OnSwitchAutoPickBomb));
        OnClick(m_sUseContainerItem, Handler.Of(OnSwitchUseContainerItem));
        Init();
    }

    protected override void OnCloseEnd()
    {
        Preferences.Save();
        // An auto pick under way is told the bomb setting only here, after closing, and not at
        // each flip of the toggle.
        if (Game_UI_MA_Manager.IsAutoPick())
            Game_UI_MA_Manager.AutoPickUseBomb(Settings.AutoPickBomb);
        base.OnCloseEnd();
        Owner.Destroy();
    }

    static void Play(eSoundID sound) => Sound_Manager.GetInst().PlaySound(sound);

    static void OnClick(Toggle toggle, Handler handler) => toggle.Get<Button>()!.Clicked.Add(handler);

    static void Select(List<Toggle> toggles, int selected)
    {
        for (var index = 0; index < toggles.Count; index++)
            GameUtil.SetToggle(toggles[index], index == selected, notify: false);
    }

    /// <summary>
    /// Covers the picture, changes the resolution and lifts the cover after 0.2 seconds, so the
    /// switch itself happens behind black.
    /// </summary>
    static Steps ChangeResolution(CameraAspectFrame frame, EResolutionLevel level)
    {
        frame.SetBlackOut(true);
        Settings.SetResolution(level);
        yield return Wait.Seconds(ResolutionCoverSeconds);
        frame.SetBlackOut(false);
    }

    // The frame runs the routine, so that its cover is lifted even if this window closes first.
    static void StartResolutionChange(EResolutionLevel level)
    {
        var frame = Scenes.Find<CameraAspectFrame>();
        // Without a frame no routine runs and the resolution stays as it is.
        if (frame != null)
            frame.Run(ChangeResolution(frame, level));
    }

    void OnChangeControlType(Toggle target)
    {
        Play(eSoundID.system_001);
        // The pattern both tests and names the index: a toggle that is not in the list gives -1
        // and changes nothing.
        if (m_vControlToggle.IndexOf(target) is >= 0 and var index)
            Settings.ControlType = (EControler)(index + 1);
        Log.Info(target.Owner.Name);
    }

    void OnChangeBGMVolume()
    {
        // Reads the slider itself, so it may run before Sound_Manager has the new value.
        ShowMuteMarks();
        Sound_Manager.BGMVolume = m_sBGMVolume.Value;
        Sound_Manager.GetInst().UpdateVolume();
    }

    void OnChangeSEVolume()
    {
        ShowMuteMarks();
        Sound_Manager.SEVolume = m_sSEVolume.Value;
        Sound_Manager.GetInst().UpdateVolume();
    }

    void OnMoveEndSEVolume() => Play(eSoundID.system_002);

    void OnSwitchAutoStore4Container() => Play(eSoundID.system_001);

    void OnSwitchPickupDirection()
    {
        // Flips the stored value and does not read the toggle, so the two agree only if Init has
        // shown the setting first.
        Settings.RareItemAnim = !Settings.RareItemAnim;
        Play(eSoundID.system_001);
    }

    void OnSwitchAutoPickBomb()
    {
        Settings.AutoPickBomb = !Settings.AutoPickBomb;
        Play(eSoundID.system_001);
    }

    void OnSwitchUseContainerItem()
    {
        Settings.UseContainerItem = !Settings.UseContainerItem;
        Play(eSoundID.system_001);
    }

    void OnChangeTextEffect(Toggle target) => ADVManager.TexEffect = m_vTextEffectToggle.IndexOf(target) > 0;

    void OnChangeResolution(Toggle target) => StartResolutionChange((EResolutionLevel)(m_vResolutionToggle.IndexOf(target) + 1));

    void ShowMuteMarks()
    {
        m_goBGMMuteMark.SetActive(m_sBGMVolume.Value <= 0);
        m_goSEMuteMark.SetActive(m_sSEVolume.Value <= 0);
    }

    void RestoreDefaults()
    {
        // Sound_Manager is not written here: the volumes reach it through the sliders' Changed
        // handlers, unlike in Init, which sets the sliders with notify off.
        m_sBGMVolume.Value = 1;
        m_sSEVolume.Value = 1;
        Settings.RareItemAnim = true;
        Settings.AutoPickBomb = false;
        Settings.UseContainerItem = false;
        Settings.ControlType = EControler.OnlyPad;
        ADVManager.TexEffect = true;
        StartResolutionChange(EResolutionLevel.eMIDDLE);
        // Comes last, since it reads the values restored above back into the controls.
        Init();
    }
}
