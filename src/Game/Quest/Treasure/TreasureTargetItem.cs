namespace Greenvine.Game;

/// <summary>One target of the target list: its duration, rewards and essential conditions, with its decide button.</summary>
public class TreasureTargetItem : TreasureTargetInfoBase
{
    public Label m_sTime;
    public Reward m_sReward = new();
    public Condition m_sCondition = new();
    public SceneObject? m_goRunning;
    public SceneObject? m_goDecideButton;
    public SceneObject? m_goTimeRoot;

    public override void Init(HuntInfo? info)
    {
        if (info == null)
        {
            base.Init(info);
            return;
        }

        m_sTime.Text = DurationText(info.TM);
        m_sReward.Init(info.RWD);
        m_sCondition.Init(info);
        if (m_goTimeRoot != null)
            m_goTimeRoot.SetActive(info.STS == 0);
        base.Init(info);
        if (m_goRunning != null)
            m_goRunning.SetActive(info.STS != 0);
        if (m_goDecideButton != null)
            m_goDecideButton.SetActive(info.STS == 0);
    }

    /// <summary>Hours unpadded and minutes in two digits: 5400 seconds read 1:30.</summary>
    public static string DurationText(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return $"{span.Hours}:{span.Minutes:D2}";
    }
}

/// <summary>A bare view of an exploration, which only names it.</summary>
public class TreasureDetail : TreasureTargetInfoBase
{
    public SceneObject m_sDetailRoot;
    public Condition m_sCondition = new();
    public Bonus m_sBonus = new();

    public override void Init(HuntInfo? info) => base.Init(info);
}
