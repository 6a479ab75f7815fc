/*
 * Shows a member's life as a bar and animates it, along with the row's slide in and out.
 * SetCharaData fills the row and keeps the member, which StartHeal reads again later to find the
 * new target. The heal and the dismissal each lower a flag while they run, and the list polls
 * these flags to learn when all rows are done.
 */
namespace Greenvine.Game;

/// <summary>One party member's row at the inn: face, name and life bar.</summary>
public class INNCharaUI : Component
{
    const float FillSeconds = 2;
    /// <summary>
    /// The square root of FillSeconds, which makes the curve meet its target exactly when the time
    /// is up; the two constants must change together.
    /// </summary>
    const float Amplitude = 1.4142135f;

    [Transient] bool m_bEndHeal = true;
    [Transient] bool m_bEndDismiss = true;
    [Transient] MultiPlay_CharaMemberData? m_clsMember;
    public Picture m_scrCharaFace;
    public Label m_scrCharaName;
    public ProgressBar m_scrHPSlider;
    public UITweenReset m_scrInOutTween;
    public SceneObject m_goHealEffect;

    public void SetCharaData(MultiPlay_CharaMemberData member)
    {
        m_scrCharaFace.ShowFace(member.CharaID);
        m_scrCharaName.Text = Markup.Plain(member.Name);
        SetHP(member.HP, member.HPMax, bAnim: false);
        m_scrInOutTween.Reset();
        m_goHealEffect.SetActive(false);
        m_clsMember = member;
    }

    public void SetHP(int now, int max, bool bAnim)
    {
        // The cast prevents integer division: 45 of 60 gives 0.75, not 0. A maximum of zero gives
        // an empty bar.
        var rate = max > 0 ? (float)now / max : 0;
        if (bAnim)
            Run(HPSliderAnim(rate));
        else
            m_scrHPSlider.Value = rate;
    }

    /// <summary>
    /// Reads the member's life at this moment, so the heal must be applied before the call. A row
    /// without a member does nothing and still counts as finished.
    /// </summary>
    public void StartHeal()
    {
        if (m_clsMember != null)
            SetHP(m_clsMember.HP, m_clsMember.HPMax, bAnim: true);
    }

    /// <summary>Fills the bar along a square-root curve, reaching the target after two seconds.</summary>
    Steps HPSliderAnim(float target)
    {
        m_bEndHeal = false;
        m_goHealEffect.SetActive(true);
        var start = m_scrHPSlider.Value;
        // From 0.2 to 1 the amplitude is about 0.566. After 0.5 seconds the bar stands at 0.566 ×
        // 0.707 + 0.2, about 0.6, so half the gain comes in the first quarter of the time.
        var amplitude = (target - start) / Amplitude;
        var began = Clock.RealTime;
        for (var elapsed = 0f; elapsed < FillSeconds; elapsed = Clock.RealTime - began)
        {
            m_scrHPSlider.Value = Math.Clamp(amplitude * MathF.Pow(elapsed, 0.5f) + start, 0, 1);
            yield return Wait.Frame;
        }

        // The loop's last frame falls short of two seconds, so the exact target is set here.
        m_scrHPSlider.Value = target;
        m_goHealEffect.SetActive(false);
        m_bEndHeal = true;
    }

    public void BringIn()
    {
        // Removes a finish callback left by Dismiss, as the same tweens play in both directions.
        m_scrInOutTween.ResetOnFinish();
        m_scrInOutTween.ResetTweenForward();
    }

    public void Dismiss()
    {
        m_bEndDismiss = false;
        m_scrInOutTween.SetOnFinish(OnDismissed);
        m_scrInOutTween.ResetTweenReverse();
    }

    void OnDismissed()
    {
        m_scrInOutTween.ResetOnFinish();
        m_bEndDismiss = true;
    }

    public bool IsEndHeal() => m_bEndHeal;

    public bool IsEndDismiss() => m_bEndDismiss;
}
