using Greenvine.Game.Ranking;

namespace Greenvine.Game;

/// <summary>One period of one ranking.</summary>
[WireRecord]
public class RankingMngInfo
{
    public int TYPE; // An eRankingType value.
    public int CYC; // The period's number, from 1.
    public string? NA;
    public int STATE; // An eRankingState value.
    public string? START_DT;
    public string? END_DT;
    public string? LAST_UPDATE_DT;
    public int FACTOR; // For an advent battle, its ranking id.

    public RankingMngInfo()
    {
    }

    public RankingMngInfo(eRankingType type, int cycle, eRankingState state, string start, string end, string lastUpdate)
    {
        (TYPE, CYC, NA, STATE) = ((int)type, cycle, $"{type}排行榜{cycle}", (int)state);
        (START_DT, END_DT, LAST_UPDATE_DT) = (start, end, lastUpdate);
    }

    public bool IsMatch(eRankingType eRanking, int iCycle) => TYPE == (int)eRanking && CYC == iCycle;
}
