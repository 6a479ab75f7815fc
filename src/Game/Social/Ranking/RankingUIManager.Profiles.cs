/*
 * Opens the profile window of a ranked player, one at a time. ShowPlayerDetail sets
 * m_bDetailWindow before it sends a request, and a failed answer or the closing of the window
 * clears it; a path that did neither would block later taps. For the advent battle ShowParty
 * fetches the party, preceded by the profile if the entry is the player's own. Successful answers
 * meet in Opened, which lets the caller fill the window.
 */
using Greenvine.Game.Ranking;

namespace Greenvine.Game;

public partial class RankingUIManager
{
    /// <summary>A ranked player's profile; for the advent battle the party with which the score was set.</summary>
    public void ShowPlayerDetail(long lUserId)
    {
        if (m_bDetailWindow)
            return;
        UISound.Play(eSoundID.system_000);
        m_bDetailWindow = true;
        var own = lUserId == GameStateManager.Instance.iUserID;
        if (m_eRankingType == eRankingType.AdventBattle)
            Run(ShowParty(lUserId, own));
        else if (own)
            NetworkManager.GetMyProfile(res => Opened(res.ERR == 0 && res.API != null, window => window.Init(res.API!, OnDetailClosed)));
        else
            NetworkManager.FriendProfile(lUserId, res => Opened(res.ERR == 0 && res.API != null, window => window.Init(res.API!, OnDetailClosed)));
    }

    Steps ShowParty(long lUserId, bool own)
    {
        PlayerInfo? mine = null;
        if (own)
        {
            ProfileInfoResponse? profile = null;
            NetworkManager.GetMyProfile(res => profile = res);
            while (profile == null)
                yield return Wait.Frame;
            if (profile.ERR != 0 || profile.API == null)
            {
                m_bDetailWindow = false;
                yield break;
            }
            mine = profile.API;
        }

        RankingPartyInfoShowResponse? party = null;
        // The board's current info supplies the FACTOR of the request, or 0 if there is none.
        NetworkManager.RankingPartyInfoShow(lUserId, m_sBoard.GetInfo()?.FACTOR ?? 0, res => party = res);
        while (party == null)
            yield return Wait.Frame;
        Opened(party.ERR == 0 && party.API != null, window => window.Init(party.API!, mine, OnDetailClosed));
    }

    void Opened(bool ok, Action<PlayerDetailManager> open)
    {
        if (!ok)
        {
            m_bDetailWindow = false;
            return;
        }
        // The window is kept and filled again for the next player, and created only when there is
        // none.
        if (m_scrDetailWindow == null)
            m_scrDetailWindow = PlayerDetailManager.Create(Game_UI_Common.Instance.Owner);
        open(m_scrDetailWindow);
    }

    void OnDetailClosed() => m_bDetailWindow = false;

    /// <summary>
    /// The numbers are not needed; this overload fits a close callback that passes two.
    /// </summary>
    void OnDetailClosed(int mute, int state) => m_bDetailWindow = false;
}
