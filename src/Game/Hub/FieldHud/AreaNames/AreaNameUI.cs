/*
 * Shows a name letter by letter in a band fitted to it, and runs the clip in, and back out if
 * allowed. Init must collect the letter labels before SetText can work. From then on OnUpdate
 * watches the clip: it records the clip's times while it plays, and once it stops it waits, plays
 * it backwards and hides the band. Resume reads the recorded times to carry on after the holder
 * was switched off.
 */
namespace Greenvine.Game;

/// <summary>One size of the area caption: its letters, its sub-title and the clip that shows and, if wanted, withdraws them.</summary>
public class AreaNameUI : Component
{
    public static readonly float sr_fReverseWaitTime = 2.0f;

    public SceneObject? m_goRoot;
    public ClipPlayer? m_scrAnime;
    public Arranger? m_scrGrid;
    public Label? m_scrSubLabel;
    /// <summary>
    /// When false, the caption is hidden as soon as its clip ends, with no wait and no backward
    /// run.
    /// </summary>
    public bool m_bReverseOK;

    /// <summary>The band's room on either side of its words.</summary>
    public float m_fSidePadding;

    /// <summary>The widest that the band grows, for the longest name.</summary>
    public float m_fMostWidth;

    [Transient] Label[]? m_scrTitleLabelArray;
    /// <summary>
    /// One time for each clip state, in the order of States.
    /// </summary>
    [Transient] List<float> m_fResumeTime = [];
    [Transient] bool m_bPlaying;
    /// <summary>
    /// When false, the caption stays at the clip's last pose until it is told otherwise.
    /// </summary>
    [Transient] bool m_bDeactivate = true;
    [Transient] bool m_bReverse;
    [Transient] float m_fReverseWait;

    public void Init()
    {
        m_fResumeTime = [];
        if (m_scrGrid != null)
            m_scrTitleLabelArray = [.. m_scrGrid.Owner.GetAllBelow<Label>(includeInactive: true)];
    }

    public void SetText(string strTitle, string strSub)
    {
        if (m_scrTitleLabelArray == null || m_scrSubLabel == null)
            return;

        SetActive(true);
        // With several labels each takes one letter: a title of four letters in ten labels
        // switches on the first four and empties the other six. A lone label takes the whole
        // title.
        if (m_scrTitleLabelArray.Length > 1)
        {
            for (var i = 0; i < m_scrTitleLabelArray.Length; i++)
            {
                var label = m_scrTitleLabelArray[i];
                label.Owner.SetActive(i < strTitle.Length);
                label.Text = i < strTitle.Length ? strTitle[i].ToString() : "";
            }
            if (m_scrGrid != null)
                m_scrGrid.Reposition();
        }
        else if (m_scrTitleLabelArray.Length == 1)
        {
            m_scrTitleLabelArray[0].Text = strTitle;
        }

        m_scrSubLabel.Text = strSub;
        // Comes after the sub-title is written, because the width is measured from its printed
        // size.
        FitBand(strTitle.Length);
        // Left set, this would make OnUpdate hide the new name as soon as its clip ended.
        m_bReverse = false;
        if (m_scrAnime != null)
        {
            m_scrAnime.Stop();
            m_scrAnime.Play();
        }
    }

    /// <summary>
    /// Makes the band as wide as its name and sub-title, up to its widest, so that a short name leaves what lies beside the band in sight,
    /// as the town's board and its mark beside the village's name.
    /// </summary>
    void FitBand(int letters)
    {
        var band = m_goRoot != null ? m_goRoot.Get<Widget>() : null;
        if (m_goRoot == null || band == null || m_fMostWidth <= 0)
            return;
        var title = m_scrGrid is LetterRow row ? letters * row.CellWidth : 0;
        var sub = m_scrSubLabel != null && m_scrSubLabel.Text.Length > 0 ? m_scrSubLabel.PrintedSize.X : 0;
        // With cells of 46, padding of 60 and a limit of 620, four letters over a shorter
        // sub-title give 184 + 120 = 304. A sub-title 540 wide would need 660 and is held to 620,
        // which leaves 500 for the children.
        band.Width = Math.Min(m_fMostWidth, Math.Max(title, sub) + 2 * m_fSidePadding);
        foreach (var child in m_goRoot.Children)
        {
            var inner = child.Get<Widget>();
            if (inner != null)
                inner.Width = band.Width - 2 * m_fSidePadding;
        }
    }

    public void Play()
    {
        SetActive(true);
        if (m_scrAnime != null)
            m_scrAnime.Play();
    }

    /// <summary>
    /// Lasts until OnUpdate sets its own speed: -1 for the way out, 1 when the caption is hidden.
    /// </summary>
    public void SetSpeed(float fSpeed)
    {
        if (m_scrAnime != null)
            m_scrAnime.SetSpeedOfAll(fSpeed);
    }

    public bool IsPlaying() => m_scrAnime != null && m_scrAnime.IsPlaying;

    public void SetDeactivate()
    {
        if (m_scrAnime != null)
            m_scrAnime.Stop();
        SetActive(false);
    }

    public void SetEndDeactive(bool bDeactivate) => m_bDeactivate = bDeactivate;

    public void SetActive(bool bActive)
    {
        if (m_goRoot != null)
            m_goRoot.SetActive(bActive);
    }

    public bool IsActive() => m_goRoot != null && m_goRoot.IsActiveInHierarchy;

    /// <summary>Puts the clip back where it was when its holder was switched off, and plays on from there.</summary>
    public void Resume()
    {
        if (m_scrAnime == null)
            return;

        m_scrAnime.Stop();
        var states = m_scrAnime.States;
        for (var i = 0; i < states.Count; i++)
        {
            // Without a recorded time for a state there is nothing to resume, so the clip stays
            // stopped.
            if (i >= m_fResumeTime.Count)
                return;
            states[i].Time = m_fResumeTime[i];
        }
        m_scrAnime.Play();
    }

    public void Suspend() { }

    /// <summary>
    /// With the clip built in the template, a caption at normal speed takes about 2.5 s forwards,
    /// just over 2 s of waiting and 2.5 s backwards, some 7 s in all.
    /// </summary>
    protected override void OnUpdate()
    {
        m_bPlaying = IsPlaying();
        if (m_bPlaying)
        {
            Record();
            return;
        }

        if (!m_bDeactivate || m_scrAnime == null)
            return;

        // Either the backward run has ended or none is allowed. Speed and time go back to 1 and 0
        // so that the next name plays forwards from the start.
        if (m_bReverse || !m_bReverseOK)
        {
            m_bReverse = false;
            m_scrAnime.SetSpeedOfAll(1);
            m_scrAnime.Stop();
            foreach (var state in m_scrAnime.States)
                state.Time = 0;
            SetDeactivate();
            return;
        }

        m_fReverseWait += Clock.Delta;
        if (m_fReverseWait <= sr_fReverseWaitTime)
            return;

        m_fReverseWait = 0;
        m_bReverse = true;
        m_scrAnime.SetSpeedOfAll(-1);
        m_scrAnime.Stop();
        // A clip at speed -1 has to start from its end, and the time is set after Stop and before
        // Play, as in Resume.
        foreach (var state in m_scrAnime.States)
            state.Time = state.Length;
        m_scrAnime.Play();
    }

    void Record()
    {
        // OnUpdate calls this only while IsPlaying holds, which rules out a null player.
        var states = m_scrAnime!.States;
        for (var i = 0; i < states.Count; i++)
        {
            if (i < m_fResumeTime.Count)
                m_fResumeTime[i] = states[i].Time;
            else
                m_fResumeTime.Add(states[i].Time);
        }
        // Drops times left over from a longer list of states, so that each index still matches its
        // state.
        if (m_fResumeTime.Count > states.Count)
            m_fResumeTime.RemoveRange(states.Count, m_fResumeTime.Count - states.Count);
    }
}
