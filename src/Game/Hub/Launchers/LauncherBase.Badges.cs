namespace Greenvine.Game;

public partial class LauncherBase
{
    public SceneObject? m_goGrowBadge;
    public Label? m_sMissionBadge;
    public SceneObject? m_goQuestBadge;
    public SceneObject? m_goActivityBadge;
    public Label? m_sAlterBadge;

    /// <summary>Refreshes the chosen badges of every live launcher.</summary>
    /// <summary>Shows the player's stored level on every launcher that shows one, as soon as the party changes.</summary>
    public static void ShowStoredLevel()
    {
        foreach (var launcher in sLIST)
            launcher.ShowLevel();
    }

    public virtual void ShowLevel()
    {
    }

    public static void UpdateBadge(bool grow, bool mission, bool present, bool quest, bool alter)
    {
        foreach (var launcher in sLIST)
        {
            if (grow)
                launcher.UpdateGrowBadge();
            if (mission)
                launcher.UpdateMissionBadge();
            if (present)
                launcher.UpdatePresentBadge();
            if (quest)
                launcher.UpdateQuestBadge();
            if (alter)
                launcher.UpdateAlterBadge();
        }
    }

    public virtual void UpdateAlterBadge() => ShowCount(m_sAlterBadge, State.sAlchemyInfo.NRC);

    public virtual void UpdateQuestBadge()
    {
        if (m_goQuestBadge != null)
            m_goQuestBadge.SetActive(QuestListWindow.IsNeedKeyBadge());
    }

    public virtual void UpdateGrowBadge()
    {
        if (m_goGrowBadge != null)
            m_goGrowBadge.SetActive(GameUtil.IsGrowBadge() || GameUtil.IsEnableBlazeArtsLevelup());
    }

    public virtual void UpdateMissionBadge() =>
        ShowCount(m_sMissionBadge, State.sDailyMission?.LST?.Count(mission => !mission.IsComplete()) ?? 0);

    public virtual void UpdatePresentBadge()
    {
    }

    protected override void OnEnable()
    {
        UpdateQuestBadge();
        UpdateGrowBadge();
        UpdateMissionBadge();
        // A launcher made after the alchemy record came, as the field's is, counts the new recipes as the hub's does.
        if (State.sAlchemyInfo != null)
            UpdateAlterBadge();
    }

    protected static void ShowCount(Label? badge, int count)
    {
        if (badge == null)
            return;

        badge.Text = count.ToString();
        badge.Owner.SetActive(count > 0);
    }
}
