namespace Greenvine.Game.ADV;

/// <summary>The scenario's own black overlay, which hides the scene while a skipped scenario plays through.</summary>
public partial class ADVLoading : SingletonBase<ADVLoading>
{
    public enum EStep { eNONE, eIN, eANIM_IN, eWAIT, eOUT }

    public UITweenReset m_sBlackAnim;
    public SceneObject m_goBlack;
    EStep m_eStep;
    bool m_bExitReq;
    float m_fDuration;

    public bool IsEnd => !m_goBlack.IsActive;
    public bool IsBlackOut => m_eStep == EStep.eWAIT;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_goBlack.SetActive(false);
    }

    public void Enable(float duration)
    {
        m_fDuration = duration;
        m_goBlack.SetActive(true);
        m_eStep = EStep.eIN;
        m_bExitReq = false;
    }

    public void Disable(float duration)
    {
        m_fDuration = duration;
        m_bExitReq = true;
    }

    protected override void OnUpdate()
    {
        switch (m_eStep)
        {
            case EStep.eIN:
                m_sBlackAnim.FindTweener();
                foreach (var tween in m_sBlackAnim.m_tween)
                    tween.Duration = m_fDuration;
                m_sBlackAnim.ResetTweenForward();
                m_eStep = EStep.eANIM_IN;
                break;
            case EStep.eANIM_IN when m_sBlackAnim.IsAnimEnd:
                m_eStep = EStep.eWAIT;
                break;
            case EStep.eWAIT when m_bExitReq:
                m_sBlackAnim.TweenReverse();
                m_eStep = EStep.eOUT;
                break;
            case EStep.eOUT when m_sBlackAnim.IsAnimEnd:
                m_eStep = EStep.eNONE;
                m_goBlack.SetActive(false);
                break;
        }
    }

    [Template(Game_UI_Common.AlwaysFolder + nameof(ADVLoading))]
    static void Build(Layout<ADVLoading> ui, ADVLoading loading)
    {
        ui.InTier(Tier.Scenario, above: 50);
        var black = ui.Group("ADVLoading_Black").Cover();
        black.Shade().Tinted(Color.Black).FadesIn(0.5f, group: 7);
        loading.m_goBlack = black;
        loading.m_sBlackAnim = black.TweenGroup(7);
    }
}
