/*
 * Shows a scene's background picture and place name, and shakes it on request. Opening and closing
 * share one tween player, m_sAnim, which is pointed at another tween group before each run; the
 * shake has its own player and a routine that times it. Dismiss leaves the object active until the
 * closing tweens end, and their finish callback then switches it off.
 */
namespace Greenvine.Game.ADV;

/// <summary>A full-screen background picture with a place name, which can shake.</summary>
public class Background : Component
{
    /// <summary>
    /// Both numbers must match the groups that BuildBackground gives its tweens, or Play finds none
    /// to run.
    /// </summary>
    const int BringinGroup = 20;
    const int CloseGroup = 21;

    public Picture m_txPicture;
    public Label m_sPlaceName;
    public Label m_sPlaceName2;
    public UITweenReset m_sAnim;
    public UITweenReset m_sShakeAnim;
    float m_fShakeTime;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The background records the count of a shake, which has no effect.")]
    int m_iShakeCount;

    public bool IsAnimEnd => m_sAnim.IsAnimEnd && m_sShakeAnim.IsAnimEnd;

    public static string GetImagePath(int picID) => $"ADV/ADV_Texture/ADV_BG_Texture_{picID:D4}";

    public void Init() => Owner.SetActive(false);

    public void SetPicture(int picID) => UIAssetBundleTexture.Regist(GetImagePath(picID), m_txPicture, true);

    public void SetName(string main, string sub)
    {
        m_sPlaceName.Text = main;
        m_sPlaceName2.Text = sub;
        // The parent is the plate that holds both labels, so it hides only when both names are
        // empty.
        m_sPlaceName.Owner.Parent!.SetActive(main.Length + sub.Length > 0);
    }

    public void Bringin()
    {
        Owner.SetActive(true);
        // Drops the OnCloseEnd left by an earlier Dismiss, which would switch the background off
        // once it had opened.
        m_sAnim.ResetOnFinish();
        Play(BringinGroup);
    }

    public void Dismiss()
    {
        if (!Owner.IsActive)
            return;
        m_sAnim.SetOnFinish(OnCloseEnd);
        Play(CloseGroup);
    }

    public void OnCloseEnd() => Owner.SetActive(false);

    public void SetFinish() => m_sAnim.SetFinish(true);

    public void SetShake(float time, int count)
    {
        StopRoutines();
        m_fShakeTime = time;
        m_iShakeCount = count;
        Run(Shake());
        foreach (var tween in m_sShakeAnim.m_tween)
            tween.Repeat = TweenRepeat.PingPong;
        m_sShakeAnim.ResetTweenForward();
    }

    public void StopShake()
    {
        // Ends the timing routine of a shake still under way, so that an early stop leaves nothing
        // counting.
        StopRoutines();
        foreach (var tween in m_sShakeAnim.m_tween)
            tween.Repeat = TweenRepeat.Once;
    }

    Steps Shake()
    {
        var elapsed = 0f;
        while (elapsed < m_fShakeTime)
        {
            yield return Wait.Frame;
            elapsed += Clock.Delta;
        }

        StopShake();
    }

    void Play(int group)
    {
        m_sAnim.m_tweenGroup = group;
        m_sAnim.FindTweener();
        m_sAnim.ResetTweenForward();
    }
}
