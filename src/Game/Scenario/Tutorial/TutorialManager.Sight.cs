using Greenvine.Game.Tutorial;

namespace Greenvine.Game;

public sealed partial class TutorialManager
{
    /// <summary>
    /// How long, in seconds of real time, a button row may hold the screen while nothing that it asks for is in sight, no message is up
    /// and no request is on its way, before the lesson is offered again from where the player can go on. A refused request can leave
    /// the screen that the row points into shut, and the row would otherwise wait for it for ever.
    /// </summary>
    public const float OutOfSightSeconds = 3;

    float m_fOutOfSight;

    static readonly List<(string Name, Component By)> s_presenters = [];

    /// <summary>
    /// Names a presentation that reports a button row's name itself when it has played, as the first draw's does: while it shows, what
    /// the row asks for is in sight.
    /// </summary>
    public static void Presents(string name, Component by)
    {
        s_presenters.RemoveAll(entry => entry.By == null);
        s_presenters.Add((name, by));
    }

    /// <summary>Whether what a button row of this name asks for can be seen now: a tutorial button of the name, or its presentation.</summary>
    public static bool IsInSight(string name) =>
        TutorialButton.IsInSight(name) || s_presenters.Exists(entry => entry.Name == name && entry.By != null && entry.By.Owner.IsActiveInHierarchy);

    /// <summary>Whether a button row waits for what it asks for to come into sight: none does on a screen that a message or a request holds.</summary>
    bool IsWaitingUnseen() =>
        IsRequestButtonNow() && !m_bCommandEnd && !IsInSight(RequestedButton) && !DialogCommon.IsMessageUp() && !NetworkManager.IsExec() && LoadingManager.IsEnd;

    /// <summary>Once a button row has waited out of sight for too long, offers the lesson again; tells whether it did.</summary>
    bool OfferAgainIfUnseen()
    {
        if (!IsWaitingUnseen())
        {
            m_fOutOfSight = 0;
            return false;
        }

        m_fOutOfSight += Clock.RealDelta;
        if (m_fOutOfSight < OutOfSightSeconds)
            return false;
        m_fOutOfSight = 0;
        OfferAgain();
        return true;
    }

    /// <summary>
    /// Steps the lesson back to the latest button row before this one whose button is in sight, for the player to tap again, or else to
    /// its first row, which leads the player to the screen anew.
    /// </summary>
    void OfferAgain()
    {
        var rows = m_clsDataUnit!.clsDataList;
        var back = m_iNowDataIndex - 1;
        while (back >= 0 && !(rows[back].eKind == eExecKind.Button && IsInSight(rows[back].GetParam(0))))
            back--;
        Log.Warning($"Offered again: {m_eNowTutorial} waited for {RequestedButton}, which never came into sight");
        TutorialButton.UpdateDestroyArrow();
        UndoCameraMask();
        SetCover(true);
        m_iNowDataIndex = Math.Max(back, 0);
        m_clsNowData = null;
        m_bCommandEnd = true;
        m_eStep = eMainStep.Make;
    }
}
