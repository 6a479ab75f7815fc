using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>Writes the victory; with <paramref name="end"/> also when enemies remain, as when one has fled.</summary>
    public bool BattleLog_Result(bool end)
    {
        var won = m_battleData.IsResult;
        if (won && m_battleData.IsAdventBattle)
        {
            BattleLog_AdventResult(isVictory: true);
            return true;
        }
        if (!won && !end)
            return false;

        m_battleLog.Wait();
        if (m_battleData.IsBoss && EnemyFighters.FirstOrDefault(enemy => enemy.EnemyInfo is { eSize: not eEnemySize.Small }) is { } boss)
            WriteBossEnd(boss);
        m_battleLog.Line("@ResultReadyWait");
        WriteResultWait(EnemyFighters);
        WriteResult();
        return true;
    }

    public bool BattleLog_GameOver()
    {
        if (!m_battleData.IsGameOver)
            return false;
        if (m_battleData.IsAdventBattle)
        {
            BattleLog_AdventResult(isVictory: false);
            return true;
        }
        m_battleLog.Wait().Line("@GameOver");
        FinishBattle();
        return true;
    }

    /// <summary>An advent battle ends in the result screen, won or lost.</summary>
    public void BattleLog_AdventResult(bool isVictory)
    {
        m_battleLog.Wait();
        if (isVictory)
            WriteBossEnd(EnemyFighters.FirstOrDefault(enemy => enemy.EnemyInfo is { sBossEndFile.Length: > 0 }));
        m_battleLog.Line("@ResultReadyWait");
        if (!m_battleData.IsAdventBattleGiveup)
            WriteResultWait(isVictory ? EnemyFighters : Fighters.Where(member => !member.IsEnemy));
        WriteResult();
    }

    /// <summary>
    /// Lets one participant leave: a guest goes alone, the owner takes everybody along. On the field, a guest whose window closed, gone
    /// from the room, gives up its place as a flight does rather than leave its characters fighting on with nobody to play them; an
    /// extra quest's room settles its members' leaving itself.
    /// </summary>
    public bool BattleLog_Escape()
    {
        var inRoomOfItsOwn = ExtraQuestManager.Instance != null && ExtraQuestManager.Instance.IsExtraQuestMode();
        var leaver = m_battleData.CharaList.Values.FirstOrDefault(chara => chara is { EscapeReserve: true, CharaData.IsLeaving: false })
            ?? (inRoomOfItsOwn ? null
                : m_battleData.CharaList.Values.FirstOrDefault(chara => !chara.IsOwner && !chara.IsEscape && chara.CharaData is null or { IsLeaving: true }));
        if (leaver == null)
            return false;
        if (leaver.CharaData is null or { IsLeaving: true })
            leaver.IsEscape = true;

        m_battleData.IsEscapeOrJoin = true;
        m_battleLog.Wait().Init();
        if (leaver.IsOwner)
        {
            m_battleLog.Targets(LivingParty).Line("@CinemaPlay       BattleEscape").Line("@Escape");
            CarryStatesOut(LivingParty);
            FinishBattle();
            return true;
        }

        var guests = Fighters.Where(member => member.IsChara && member.ID == leaver.CharaID).ToList();
        CarryStatesOut(guests.Where(guest => guest.IsActive));
        foreach (var guest in guests)
        {
            var direction = guest.IsActive ? "BattleEscapeGuestActive" : "BattleEscapeGuestNonActive";
            m_battleLog.Targets([guest]).Line($"@CinemaPlay       {direction}").Line($"@EscapeGuest  {guest.UniqueID}");
        }
        return true;
    }

    static void CarryStatesOut(IEnumerable<Member> members)
    {
        foreach (var member in members)
            member.CharaMemberData?.UpdateBattleCharaData(member);
    }

    void WriteBossEnd(Member? boss)
    {
        m_battleLog.Init();
        if (boss is { EnemyInfo.sBossEndFile: { Length: > 0 } direction })
        {
            AddActionMember(0, boss);
            m_battleLog.Play(direction).Wait();
        }
        else
        {
            m_battleLog.Play("BossBattleEnd").Wait();
        }
    }

    void WriteResultWait(IEnumerable<Member> losers) => m_battleLog.Init().Targets(losers, ", ").Play("ResultWait").Wait();

    void WriteResult()
    {
        m_battleData.CountQuestSubjugation();
        CarryStatesOut(LivingParty);
        FinishBattle();
        m_battleLog.Line("@Result");
    }

    void FinishBattle()
    {
        m_battleData.IsFinish = true;
        m_battleData.IsResultNow = true;
    }
}
