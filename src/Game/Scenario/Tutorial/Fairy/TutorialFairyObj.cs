/*
 * Shows a fairy by switching its state pictures and playing tween motions on its model, while a
 * root object carries that model about. MakeFairy puts the model under the root, and GetTween
 * gives the tween that moves the root. PlayAnim begins with StopAnim, which sets the model back to
 * the root's origin, so MoveToFairyPos has to run before the next motion if the root is to keep
 * the place the last one reached.
 */
using Greenvine.Game.Tutorial;

namespace Greenvine.Game;

/// <summary>The fairy's model: its state pictures, its motions and its emoticon.</summary>
public class TutorialFairyObj : Component
{
    public UITweenReset[] m_acAnimAry = new UITweenReset[(int)eFairyMotion.EnumMax];
    public SceneObject[] m_goStateObj = new SceneObject[(int)eFairyState.EnumMax];
    public SceneObject? m_scrFairyParticle;
    public SceneObject? m_goEmoteRoot;
    public SceneObject[] m_goAnimObjAry = [];
    Emoticon? m_scrEmote;
    UITweenReset? m_sPlaying;
    float m_fSpeed = 1;

    protected override void OnCreate()
    {
        // Without a root m_scrEmote stays null, so SetEmote does nothing and IsEmote is false.
        if (m_goEmoteRoot == null)
            return;
        m_scrEmote = Util.InstantiateInChildren(BuiltIn.Require<SceneObject>(Emoticon.TemplatePath), m_goEmoteRoot, false, false, true)
            .Get<Emoticon>();
    }

    public void StopAnim()
    {
        if (m_sPlaying != null)
            m_sPlaying.SetStart(false);
        m_sPlaying = null;
        Owner.LocalPosition = Vector3.Zero;
        Owner.Euler = Vector3.Zero;
        SetStateObj(eFairyState.Normal);
        foreach (var shown in m_goAnimObjAry)
            shown.SetActive(false);
    }

    public void SetStateObj(eFairyState eState)
    {
        for (var i = 0; i < m_goStateObj.Length; i++)
        {
            if (m_goStateObj[i] == null)
                return;
            m_goStateObj[i].SetActive(i == (int)eState);
        }
    }

    public void PlayAnim(eFairyMotion eKind, float fSpeed)
    {
        StopAnim();
        if (eKind == eFairyMotion.Kurukuru)
            SetStateObj(eFairyState.Kurukuru);
        // A still picture with no tween: m_sPlaying stays null after StopAnim, so IsAnim is false
        // at once.
        if (eKind == eFairyMotion.StopWing)
        {
            SetStateObj(eFairyState.StopWing);
            return;
        }

        m_fSpeed = fSpeed;
        // Motions are stored one place below their enum value: value 1 plays slot 0, and value 0
        // gives -1, which plays nothing.
        var slot = (int)eKind - 1;
        if (slot < 0 || slot >= m_acAnimAry.Length || m_acAnimAry[slot] == null)
            return;
        m_sPlaying = m_acAnimAry[slot];
        // At speed 2 a one-second tween takes 0.5 seconds; speeds under 0.1 count as 0.1, which
        // also avoids dividing by zero.
        foreach (var tween in m_sPlaying.m_tween)
            tween.Duration = Math.Max(0.05f, tween.Duration / Math.Max(0.1f, m_fSpeed));
        m_sPlaying.ResetTweenForward();
    }

    public bool IsAnim() => m_sPlaying != null && !m_sPlaying.IsAnimEnd;

    public void SetEmote(EEmoticon eEmote)
    {
        if (m_scrEmote == null)
            return;
        m_scrEmote.Owner.SetActive(true);
        m_scrEmote.Play((int)eEmote);
    }

    public bool IsEmote() => m_scrEmote != null && m_scrEmote.Owner.IsActive && m_scrEmote.IsAnimEnd;
}

/// <summary>The fairy's root: it carries the model and the tween that flies it about.</summary>
public class TutorialFairyObjRoot : Component
{
    TutorialFairyObj? m_scrFairy;
    PositionTween? m_scrTween;

    public void MakeFairy(SceneObject template) => m_scrFairy = Owner.AddChild(template).Get<TutorialFairyObj>();

    public PositionTween GetTween()
    {
        if (m_scrTween == null)
        {
            m_scrTween = new PositionTween { RealTime = true, Enabled = false };
            Owner.Add(m_scrTween);
        }

        return m_scrTween;
    }

    public TutorialFairyObj? GetFairy() => m_scrFairy;

    /// <summary>After a motion has moved the model, the root goes where the fairy is drawn.</summary>
    public void MoveToFairyPos()
    {
        if (m_scrFairy == null)
            return;
        // The two moves cancel out: with an unscaled, unturned root at x 100 and the model at 30,
        // the root goes to 130 and the model to 0.
        Owner.LocalPosition += m_scrFairy.Owner.LocalPosition;
        m_scrFairy.Owner.LocalPosition = Vector3.Zero;
    }
}
