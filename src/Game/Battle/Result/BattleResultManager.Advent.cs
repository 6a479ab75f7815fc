/*
 * Shows the score of an advent battle in place of the victory panel. ABDispStart copies the score
 * sheet, fills it by node path and then shares the ending of a normal result: the end button
 * appears, and finishing calls ABEnd, which destroys the copy.
 */
namespace Greenvine.Game;

public partial class BattleResultManager
{
    /// <summary>
    /// These paths must match the node names given in BuildAdvent.
    /// </summary>
    const string Menu = "Battle_Result_Anm/Battle_Result_Menu/";

    public void ABDispStart(BattleFinish ResultInfo, MultiPlay_BattleData battleData)
    {
        m_ABResult = Util.InstantiateInChildren(m_goABInfo!, m_trInfoRoot, orgPosition: true);
        SetEnableAB(true);
        // Giving up, or any non-character member still active, counts as a loss.
        var lost = battleData.IsAdventBattleGiveup || battleData.Members.Any(member => !member.IsChara && member.IsActive);
        Sound_Manager.GetInst().PlayMusic(lost ? eMusicID.Battle_Lose : eMusicID.Battle_Victory, true);

        var score = ResultInfo.HISCR ?? new BattleFinish.HighScore();
        HudNodes.Write(m_ABResult, Menu + "01_Total_Score/Total_Score_Num_Lab", score.NOW.ToString());
        HudNodes.Write(m_ABResult, Menu + "01_Total_Score/Total_Highscore_Num_Lab", score.HI.ToString());
        // Only a score strictly above the high score shows the badge; 500 against 500 does not.
        HudNodes.Show(m_ABResult, Menu + "01_Total_Score/New_Record_Lab", score.NOW > score.HI);
        AdventScoreRows.Fill(battleData, HudNodes.Node(m_ABResult, Menu + "02_Achieve/Scroll View/Grid")!,
            HudNodes.Node(m_ABResult, Menu + "02_Achieve/Grid2")!, "[C5ECFF]");

        m_sEndCallback = ABEnd;
        Run(AwaitPerformances());
        m_bStart = true;
        AnnounceClearedQuests();
    }
}
