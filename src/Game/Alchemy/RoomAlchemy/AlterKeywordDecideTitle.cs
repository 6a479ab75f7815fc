/*
 * Fades the composed name in, waits half a second once that animation has ended, and then invokes
 * m_sCallback. AlterKeywordSelect calls Init on deciding and listens to the callback to close its
 * window; Reset hides the title and drops a report that is still pending.
 */
namespace Greenvine.Game;

/// <summary>Presents the composed name, and reports a moment after it has come to rest.</summary>
public class AlterKeywordDecideTitle : Component
{
    const float cfWAIT_TIME = 0.5f;

    public enum EStep { eNONE, ePLAY, eWAIT, eEND }

    public readonly HandlerList m_sCallback = new();

    AnimationController m_sAnim;
    Label m_sTitle;
    SceneObject m_goParticle;
    EStep m_eStep;
    float m_fWait;

    public static void Build(Layout<AlterKeywordDecideTitle> ui, AlterKeywordDecideTitle title)
    {
        title.m_goParticle = ui.Size(760, 110).Rays(520).At(Pivot.Center);
        title.m_sTitle = ui.Plate().Cover().Centered().Text(Style.Display with { Size = 44 }).Centered();
        title.m_sAnim = ui.InAndOut(comeIn: clip => clip.Fade(ui, (0, 0), (0.3f, 1)).Scale((0, 1.8f), (0.4f, 1, Blend.Overshoot)));
    }

    public void Init(string name)
    {
        Owner.SetActive(true);
        m_sTitle.Text = name;
        m_sAnim.PlayInAnimation(true);
        m_goParticle.SetActive(true);
        m_eStep = EStep.ePLAY;
    }

    public void Reset()
    {
        m_eStep = EStep.eNONE;
        Owner.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (m_eStep == EStep.ePLAY && !m_sAnim.IsInAnimationPlay())
        {
            (m_eStep, m_fWait) = (EStep.eWAIT, cfWAIT_TIME);
        }
        else if (m_eStep == EStep.eWAIT && (m_fWait -= Clock.Delta) <= 0)
        {
            // The state changes before the call, so a handler that restarts or resets the title is
            // not overwritten. eEND matches neither branch, so one Init reports once.
            m_eStep = EStep.eEND;
            m_sCallback.Invoke();
        }
    }
}
