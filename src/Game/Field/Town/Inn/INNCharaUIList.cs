/*
 * Drives the inn's rows as a group and reports when all of them have finished healing or leaving.
 * Heal and Dismiss store a callback and start the rows; OnUpdate then polls the rows' flags and
 * fires the callback once. With no rows the conditions hold at once, so the callbacks still come.
 */
namespace Greenvine.Game;

/// <summary>The party's rows at the inn, which slide in, fill their life bars together when healed, and slide out.</summary>
public class INNCharaUIList : UIListViewBase<INNCharaUI>
{
    const float RowInterval = 0.1f;

    [Transient] Action? m_acOnEndHeal;
    [Transient] Action? m_acOnEndDismiss;

    public void MakeObject(List<MultiPlay_CharaMemberData> members)
    {
        Clear();
        foreach (var member in members)
            GetObject().SetCharaData(member);
        Reposition();
        StartBringIn();
    }

    public void StartBringIn() => Run(BringInRows());

    Steps BringInRows()
    {
        // Works on a copy, because the list could change during the waits. The wait comes before
        // each row, so three rows start at about 0.1, 0.2 and 0.3 seconds.
        foreach (var row in UsedItems.ToList())
        {
            yield return Wait.Seconds(RowInterval);
            row.BringIn();
        }
    }

    /// <summary>Restores every member of the own party, then animates the bars.</summary>
    public void Heal(Action onEnd)
    {
        m_acOnEndHeal = onEnd;
        // Must come before StartHeal, which reads the healed values. Without an own party the heal
        // is skipped, but the callback still fires.
        if (RealtimeView_MultiPlay.CurrentCharaData is { } own)
            RealtimeView_MultiPlay.MemberHeal(own, [100], [.. MasterData.AbnormalState.List.Select(state => (EAbnormalState)state.id)], 0, 1);
        foreach (var row in UsedItems)
            row.StartHeal();
    }

    public void Dismiss(Action onEnd, bool bWhile)
    {
        m_acOnEndDismiss = onEnd;
        StartDismiss(bWhile);
    }

    public bool IsEndHeal() => UsedItems.All(row => row.IsEndHeal());

    public void StartDismiss(bool bWhile) => Run(DismissRows(bWhile));

    /// <summary>
    /// Together, all rows start in one pass; otherwise they start 0.1 seconds apart. A row not yet
    /// started counts as finished, so the slide must outlast the interval for the end to be
    /// reported after the last row.
    /// </summary>
    Steps DismissRows(bool together)
    {
        foreach (var row in UsedItems.ToList())
        {
            row.Dismiss();
            if (!together)
                yield return Wait.Seconds(RowInterval);
        }
    }

    protected override void OnUpdate()
    {
        if (m_acOnEndHeal != null && IsEndHeal())
            Fire(ref m_acOnEndHeal);
        if (m_acOnEndDismiss != null && UsedItems.All(row => row.IsEndDismiss()))
            Fire(ref m_acOnEndDismiss);
    }

    static void Fire(ref Action? callback)
    {
        // Cleared before the call, so the callback can register a new one without it being wiped.
        var once = callback;
        callback = null;
        once?.Invoke();
    }
}
