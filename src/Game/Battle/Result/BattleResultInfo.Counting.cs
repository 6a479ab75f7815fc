namespace Greenvine.Game;

public partial class BattleResultInfo
{
    [Transient] Routine? m_coinCount, m_expCount;

    /// <summary>Whether the panel is still counting its ether or its experience in, so that the numbers it shows are still moving.</summary>
    public bool IsCounting => m_coinCount is { IsDone: false } || m_expCount is { IsDone: false };

    public void StartUpdateCoin()
    {
        if (!m_bSkip)
            m_coinCount = Run(UpdateCoin());
    }

    public void StartUpdateItem()
    {
        if (!m_bSkip)
            Run(UpdateItem());
    }

    public void StartUpdateEXP()
    {
        if (!m_bSkip)
            m_expCount = Run(UpdateEXP());
    }

    Steps UpdateCoin()
    {
        var sound = HudSound.Loop(eSoundID.system_007);
        if (sound != null)
            m_vLoopSound.Add(sound);
        // The gain is counted into what is held, and stays shown as what the battle gave.
        var held = m_iTotalCoin - m_iGetCoin;
        for (var progress = 0f; progress < 1;)
        {
            progress = Math.Min(1, progress + Clock.Delta / CountSeconds);
            ModifyCoinValue(m_iGetCoin, (int)(held + m_iGetCoin * progress));
            yield return Wait.Frame;
        }
        if (sound != null)
        {
            m_vLoopSound.Remove(sound);
            sound.Owner.Destroy();
        }
    }

    Steps UpdateItem()
    {
        if (m_vDispItemIcon.Count > 0)
            HudSound.Play(m_bRareDrop ? eSoundID.menu_006 : eSoundID.menu_004);
        var frames = 0;
        foreach (var icon in m_vDispItemIcon.ToList())
        {
            // The first chest opens on the third frame, and each further one two frames after the last.
            while (++frames < FramesPerChest)
                yield return Wait.Frame;
            frames = 0;
            icon.AnimStart();
        }
    }

    Steps UpdateEXP()
    {
        for (var progress = 0f; progress < 1;)
        {
            progress = Math.Min(1, progress + Clock.Delta / CountSeconds);
            m_sExp.Lerp([.. m_iBeforeEXP], [.. m_iNowEXP], [.. m_iNowLV], [.. m_iBeforeLV], [.. m_NowEXPcap_H], [.. m_NowEXPcap_L],
                [.. m_BeforeEXPcap_H], [.. m_BeforeEXPcap_L], progress);
            yield return Wait.Frame;
        }
    }

    /// <summary>Shows the end at once: every chest open, the bars full, and the coins counted.</summary>
    public void Skip()
    {
        m_bSkip = true;
        StopRoutines();
        foreach (var sound in m_vLoopSound)
            if (sound != null)
                sound.Owner.Destroy();
        m_vLoopSound.Clear();
        foreach (var icon in m_vDispItemIcon)
            icon.AnimEnd();
        if (m_Result != null)
            m_sExp.SetSkip(m_Result);
        ModifyCoinValue(m_iGetCoin, m_iTotalCoin);
        if (m_sPlayAnim != null)
            m_sPlayAnim.NormalizedTime = 1;
    }
}

/// <summary>Sits on the animated part of the result panel, and passes the intro's events to the panel.</summary>
public class BattleResultAnim : Component
{
    public void StartUpdateCoin() => Tell(info => info.StartUpdateCoin());

    public void StartUpdateItem() => Tell(info => info.StartUpdateItem());

    public void StartUpdateEXP() => Tell(info => info.StartUpdateEXP());

    void Tell(Action<BattleResultInfo> start)
    {
        var info = Owner.GetAbove<BattleResultInfo>();
        if (info != null)
            start(info);
    }
}
