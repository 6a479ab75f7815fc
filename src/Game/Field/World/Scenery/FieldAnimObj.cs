namespace Greenvine.Game;

/// <summary>A piece of scenery with one clip, known by the id in its name: "Anim_12_Door_3" is 12003.</summary>
public class FieldAnimObj : Component
{
    public int m_iId;
    [Transient] ClipPlayer? m_scrAnim;
    [Transient] bool m_bForward = true;

    protected override void OnCreate()
    {
        m_scrAnim = Get<ClipPlayer>();
        if (m_scrAnim == null)
            return;
        m_scrAnim.PlayOnEnable = false;
        m_scrAnim.Stop();
    }

    protected override void OnFirstFrame()
    {
        if (m_scrAnim == null)
            return;
        m_iId = MakeId();
        if (m_iId > 0)
            FieldAnimManager.Regist(m_iId, this);
    }

    protected override void OnDestroy()
    {
        if (m_iId > 0)
            FieldAnimManager.Release(m_iId);
    }

    /// <summary>The second part of the name times a thousand plus the fourth; -1 for a name of fewer than four parts.</summary>
    public int MakeId()
    {
        var parts = Owner.Name.Split('_');
        if (parts.Length < 4)
            return -1;

        static int Number(string part) => int.TryParse(part, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
        return Number(parts[1]) * 1000 + Number(parts[3]);
    }

    public void Play(bool bForward)
    {
        if (m_scrAnim == null || m_scrAnim.DefaultName is not { } name || m_scrAnim[name] is not { } state)
            return;

        m_scrAnim.Stop();
        (state.Time, state.Speed) = bForward ? (0f, 1f) : (state.Length, -1f);
        m_scrAnim.Play();
        (state.Time, state.Speed) = bForward ? (0f, 1f) : (state.Length, -1f);
        m_bForward = bForward;
    }

    public bool IsPlay() => m_scrAnim != null && m_scrAnim.IsClipPlaying(m_scrAnim.DefaultName);

    public bool IsForward => m_bForward;
}
