/*
 * Runs the short window in which a further skill may join a chain, shown as a draining bar with a
 * counting banner. The manager makes both objects on its first frame; Init and Chain show them and
 * refill the bar, and OnUpdate drains it and hides both once it is empty. The bar's value is
 * itself the timer: SetTime reads it to accept or refuse a tapped skill. SkillChainGauge and
 * SkillChainCutIn play the motions of the two objects, while SkillChainCount is a separate pop-up
 * that the manager does not use.
 */
namespace Greenvine.Game;

/// <summary>The window in which a further skill continues a chain, as a draining bar, and the banner that counts the chain.</summary>
public partial class BattleSkillChainGaugeManager : UIBase
{
    public const string GaugePath = "Game/UI/BattleArea/BA_Skill_Chain_Gauge";
    public const string ChainPath = "Game/UI/BattleArea/" + ChainName;
    public const string ChainName = "UI_BA_Chain";
    /// <summary>
    /// Seconds for the bar to drain from 1 to 0; a frame of 0.03 s takes off 0.01.
    /// </summary>
    const float WindowSeconds = 3;

    /// <summary>
    /// Null until Init or the first Chain fetches it; Count reads 0 until then.
    /// </summary>
    public MultiPlay_BattleData? m_battleData;
    public SceneObject? m_gaugeObj;
    public SceneObject? m_chainObj;
    public ProgressBar? m_slider;
    /// <summary>
    /// Id of the skill last let into the open window, or 0 when none has been since the last
    /// refill.
    /// </summary>
    public int m_skilldf;

    // At the first frame, when the hub above is in place to hold the banner.
    protected override void OnFirstFrame()
    {
        m_gaugeObj = Util.InstantiateInChildren(BuiltIn.Require<SceneObject>(GaugePath), Owner, orgPosition: true);
        var hud = Game_UI_BA_Manager.GetInst();
        // Without a hub the banner hangs under this object instead, so both objects exist after
        // this method either way.
        m_chainObj = Util.InstantiateInChildren(BuiltIn.Require<SceneObject>(ChainPath), hud != null ? hud.Owner : Owner, orgPosition: true);
        m_slider = m_gaugeObj.GetBelow<ProgressBar>(includeInactive: true);
        // Init and Chain fetch these two components without a null check and rely on their being
        // added here.
        m_gaugeObj.GetOrAdd<SkillChainGauge>();
        m_chainObj.GetOrAdd<SkillChainCutIn>();
        Last();
    }

    int Count => m_battleData?.SkillChainCount ?? 0;

    /// <summary>
    /// Takes the current battle even when called before the first frame, but then returns without
    /// showing anything, as the objects are not made yet.
    /// </summary>
    public void Init()
    {
        m_battleData = Game_BattleArea_MultiPlay.BattleData;
        if (m_gaugeObj == null || m_chainObj == null)
            return;
        m_gaugeObj.Get<SkillChainGauge>()!.Init();
        m_chainObj.Get<SkillChainCutIn>()!.Init(Count);
        Restart();
    }

    public void Chain()
    {
        if (m_gaugeObj == null || m_chainObj == null)
            return;
        // No battle data means that Init has not bound the banner to a battle. The banner's own
        // Init must run before its Chain, because it looks up the tweens that Chain plays.
        if (m_battleData == null)
        {
            m_battleData = Game_BattleArea_MultiPlay.BattleData;
            m_chainObj.Get<SkillChainCutIn>()!.Init(Count);
        }
        m_gaugeObj.Get<SkillChainGauge>()!.Init();
        m_chainObj.Get<SkillChainCutIn>()!.Chain(Count);
        Restart();
    }

    /// <summary>
    /// Gives each link of the chain a full window again and forgets the registered skill, so the
    /// next skill tapped passes through the reservation check in SetTime.
    /// </summary>
    void Restart()
    {
        if (m_slider != null)
            m_slider.Value = 1;
        m_skilldf = 0;
    }

    /// <summary>Whether a skill tapped during a chain may join it; another skill than the one registered takes the reserved one's place.</summary>
    public bool SetTime(int df)
    {
        // An empty bar refuses the skill, and DidTapSkill then returns before it sends a
        // reservation.
        if (m_slider == null || m_slider.Value <= 0)
            return false;
        // The skill already registered may be tapped again without cancelling anything.
        if (df == m_skilldf)
            return true;
        var hud = Game_UI_BA_Manager.GetInst();
        var reserved = hud != null ? hud.m_skillGaugeManager.GetReserveSkill() : null;
        // The cancel goes out before the new id is stored. With 12 registered and 15 tapped, the
        // member holding the reserved skill gets a cancel, then 15 is registered; with nothing
        // reserved, 15 is simply registered.
        if (reserved != null && reserved.GetMember() is { } member)
            RealtimeView_MultiPlay.Send_BattleInterruptSkillCancel(member);
        m_skilldf = df;
        return true;
    }

    /// <summary>
    /// Only hides the objects, so that Init or Chain can show the same ones again.
    /// </summary>
    public void Last()
    {
        if (m_gaugeObj != null)
            m_gaugeObj.SetActive(false);
        if (m_chainObj != null)
            m_chainObj.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (m_slider == null)
            return;
        // Tested before draining, so the bar is seen empty for one update and the objects go at
        // the next.
        if (m_slider.Value <= 0)
        {
            Last();
            return;
        }
        // Held at zero, since a long frame could overshoot: 0.01 left and a frame of 0.3 s would
        // give -0.09.
        m_slider.Value = Math.Max(0, m_slider.Value - Clock.Delta / WindowSeconds);
    }
}

/// <summary>The chain's bar, which slides in when a window opens.</summary>
public class SkillChainGauge : UIBase
{
    public void Init()
    {
        Owner.SetActive(true);
        foreach (var motion in Owner.GetAll<UITweenReset>().Where(motion => motion.m_tweenGroup == 0))
            motion.ResetTweenForward();
    }

    public void Delete()
    {
        // The closing motion is sought on the parent, in group 1; with no parent or no such motion
        // the bar is left as it is.
        var motion = Owner.Parent != null ? Owner.Parent.GetAll<UITweenReset>().FirstOrDefault(found => found.m_tweenGroup == 1) : null;
        if (motion == null)
            return;
        motion.TweenForward();
        Owner.Destroy();
    }

    public void OnFinished()
    {
        if (Owner != null)
            Owner.Destroy();
        Destroy();
    }
}

/// <summary>The banner that counts the chain and names its bonus, flaring at four and at seven.</summary>
public class SkillChainCutIn : UIBase
{
    public const int BonusPerStep = 20;

    public UITweenReset? m_deleteTween;
    public UITweenReset? m_chainTween;
    public UITweenReset? m_4chainTween;

    /// <summary>
    /// Shows the bare count with the bonus line and both flares hidden, then sorts the tween groups
    /// by number into the fields that Chain and Delete use.
    /// </summary>
    public void Init(int count)
    {
        Owner.SetActive(true);
        HudNodes.Write(Owner, "Chain_Num_Lab", count.ToString());
        foreach (var part in new[] { "02_Chain_Info", "Efc_4Chain", "Efc_7Chain" })
            HudNodes.Show(Owner, part, false);
        // Inactive objects are included because the parts hidden just above may hold groups too.
        foreach (var motion in Owner.GetAllBelow<UITweenReset>(includeInactive: true))
        {
            motion.FindTweener();
            motion.Reset();
            switch (motion.m_tweenGroup)
            {
                // The end of group 1 destroys the banner, the end of group 5 rewrites the count,
                // and group 40 is the extra motion from a chain of four on.
                case 1:
                    (m_deleteTween = motion).AddOnFinish(OnFinished);
                    break;
                case 5:
                    (m_chainTween = motion).AddOnFinish(OnChain);
                    break;
                case 40:
                    m_4chainTween = motion;
                    break;
            }
        }
        if (m_chainTween != null)
            m_chainTween.ResetTweenForward();
    }

    public void Chain(int count)
    {
        HudNodes.Show(Owner, "02_Chain_Info", true);
        HudNodes.Write(Owner, "Chain_Num_Lab", count.ToString());
        HudNodes.Write(Owner, "Chain_Percent_Num_Lab", BonusText(count));
        // The flares exclude each other: a count of 3 shows neither, 4 to 6 the first and 7 or
        // more the second.
        HudNodes.Show(Owner, "Efc_4Chain", count is >= 4 and < 7);
        HudNodes.Show(Owner, "Efc_7Chain", count >= 7);
        // Unlike the first flare, this motion also plays at seven and above.
        if (count >= 4 && m_4chainTween != null)
            m_4chainTween.ResetTweenForward();
        if (m_chainTween != null)
            m_chainTween.ResetTweenForward();
    }

    /// <summary>
    /// The first skill earns nothing and each further one adds a step: 1 gives 0, 2 gives 20 and 5
    /// gives 80.
    /// </summary>
    public static string BonusText(int count) => (count * BonusPerStep - BonusPerStep) + "％";

    public void OnChain()
    {
        // Reads the count afresh when the motion ends, so the banner finishes on the battle's
        // present number and not on the one passed in.
        var battle = Game_BattleArea_MultiPlay.BattleData;
        if (battle != null)
            HudNodes.Write(Owner, "Chain_Num_Lab", battle.SkillChainCount.ToString());
    }

    public void Delete()
    {
        if (m_deleteTween != null)
            m_deleteTween.ResetTweenForward();
        Owner.Destroy();
    }

    public void OnFinished() => Owner.Destroy();
}

/// <summary>A small count that pops up and goes.</summary>
public class SkillChainCount : UIBase
{
    const string CopyMark = "(Clone)";

    public void Init(int count)
    {
        HudNodes.Write(Owner, "Chain_Num_Lab", count.ToString());
        // A copy bears its template's name with the copy mark; the child bears the plain name.
        var name = Owner.Name.EndsWith(CopyMark, StringComparison.Ordinal) ? Owner.Name[..^CopyMark.Length] : Owner.Name;
        var named = Owner.Find(name);
        var motion = named != null ? named.Get<UITweenReset>() : null;
        if (motion != null)
        {
            // The named child's group is this object's own tweens of group 0, so playing it plays them and reports their end.
            motion.AddOnFinish(OnFinished);
            motion.TweenForward();
            return;
        }
        // Without a group on the named child, the tweens of group 0 on this object are played
        // directly.
        foreach (var own in Owner.GetAll<Tween>().Where(found => found.Group == 0))
            own.PlayForward();
    }

    public void OnFinished() => Owner.Destroy();
}
