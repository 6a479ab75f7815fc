namespace Greenvine.Game;

/// <summary>Small speech windows on the battle HUD, one for each speaking character, each in a slot of its own.</summary>
public partial class BattleReactionManager : Component
{
    public SceneObject? m_goWindowPrefab;
    public SceneObject[] m_atrRoot = [];
    public BattleReactionWindow[] m_asWindow = [];

    public void Init()
    {
        foreach (var window in m_asWindow.Where(window => window != null))
            window.Owner.SetActive(false);
    }

    /// <summary>Opens the first free window for a character with a first line; nothing when every window is in use.</summary>
    public void Bringin(int charaID, string name, string content, Texture? face)
    {
        var window = Array.Find(m_asWindow, window => window != null && !window.IsEnable);
        if (window == null)
            return;
        window.Init(charaID, name, face);
        window.Bringin();
        window.AddContent(content);
    }

    public void AddContent(int charaID, string content)
    {
        var window = GetWindow(charaID);
        if (window != null)
            window.AddContent(content);
    }

    public void Dismiss(int charaID)
    {
        var window = GetWindow(charaID);
        if (window != null)
            window.Dismiss();
    }

    public BattleReactionWindow? GetWindow(int charaID) =>
        Array.Find(m_asWindow, window => window != null && window.IsEnable && window.CharaID == charaID);

    protected override void OnCreate()
    {
        if (m_goWindowPrefab == null)
            return;

        m_asWindow = new BattleReactionWindow[m_atrRoot.Length];
        foreach (var (slot, root) in m_atrRoot.Index())
        {
            var found = root.GetBelow<BattleReactionWindow>(includeInactive: true);
            var window = found != null ? found : Util.InstantiateInChildren(m_goWindowPrefab, root).Get<BattleReactionWindow>()!;
            window.Init();
            window.Owner.SetActive(false);
            m_asWindow[slot] = window;
        }
    }
}

/// <summary>One speech window: a face, a name and three lines that scroll upwards as new lines come.</summary>
public class BattleReactionWindow : Component
{
    public const int ciLABEL_NUM = 3;

    public Label m_sCharaName;
    public Picture m_tFace;
    public SceneObject m_goLabelPrefab;
    public SceneObject m_trLabelRoot;
    public UITweenReset m_sAnim;
    public int m_iUseLabelIndex;
    public BattleReactionLabel[] m_asLabel = [];
    public int m_iCharaID;
    public bool m_bDismiss;

    public bool IsEnable => Owner.IsActive && !m_bDismiss;

    public int CharaID => m_iCharaID;

    public void Init()
    {
        List<BattleReactionLabel> lines = [.. m_trLabelRoot.GetAllBelow<BattleReactionLabel>(includeInactive: true).Take(ciLABEL_NUM)];
        lines.ForEach(line => line.Owner.SetActive(false));
        while (lines.Count < ciLABEL_NUM)
        {
            var line = Util.InstantiateInChildren(m_goLabelPrefab, m_trLabelRoot).Get<BattleReactionLabel>()!;
            line.Owner.SetActive(false);
            lines.Add(line);
        }
        m_asLabel = [.. lines];
        (m_iUseLabelIndex, m_bDismiss) = (0, false);
    }

    public void Init(int charaID, string name, Texture? face)
    {
        m_iCharaID = charaID;
        foreach (var line in m_asLabel)
            line.Owner.SetActive(false);
        if (face != null)
            m_tFace.Texture = face;
        m_sCharaName.Text = name;
        (m_iUseLabelIndex, m_bDismiss) = (0, false);
    }

    public void Bringin()
    {
        Owner.SetActive(true);
        m_sAnim.ResetTweenForward();
    }

    /// <summary>The newest line enters at the bottom, the one before moves up and the oldest leaves.</summary>
    public void AddContent(string content)
    {
        m_asLabel[m_iUseLabelIndex].Init(content);
        foreach (var line in m_asLabel.Where(line => line.Owner.IsActive))
            line.Move();
        m_iUseLabelIndex = (m_iUseLabelIndex + 1) % ciLABEL_NUM;
    }

    public void Dismiss()
    {
        m_sAnim.ResetTweenReverse();
        m_bDismiss = true;
    }

    /// <summary>The end of the window's tween: a closed window leaves the screen.</summary>
    public void OnAnimEnd()
    {
        if (m_bDismiss && !m_sAnim.IsForward)
            Owner.SetActive(false);
    }
}

/// <summary>One line of a speech window, which comes in, moves up once and goes.</summary>
public class BattleReactionLabel : Component
{
    public enum EStep { eBRINGIN = 1, eDOWN, eDISMISS, eEND }

    public Label m_sContent;
    public EStep m_eNext = EStep.eBRINGIN;
    public UITweenReset? m_sAnim;

    public void Init(string content)
    {
        m_sContent.Text = content;
        m_eNext = EStep.eBRINGIN;
        Owner.SetActive(true);
        foreach (var group in Owner.GetAll<UITweenReset>())
            group.SetStart(false);
        Owner.Name = content;
    }

    /// <summary>Plays the next step; true once the line has left.</summary>
    public bool Move()
    {
        InitAnim((int)m_eNext);
        if (m_sAnim != null)
            m_sAnim.ResetTweenForward();
        m_eNext++;
        return m_eNext > EStep.eDISMISS;
    }

    public void InitAnim(int step)
    {
        if (m_sAnim != null)
            m_sAnim.SetStart(false);
        m_sAnim = Owner.GetAll<UITweenReset>().FirstOrDefault(group => group.m_tweenGroup == step);
    }
}
