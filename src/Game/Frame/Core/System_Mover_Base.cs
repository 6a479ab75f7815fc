namespace Greenvine.Game;

/// <summary>The base of an object that moves by itself and stands still while the game is paused.</summary>
public class System_Mover_Base : Component
{
    protected static bool m_bMoveOKFlag = true;

    protected bool m_bAnimeStopFlag_Log;

    public static void SetMoveOKFlag(bool bFlag) => m_bMoveOKFlag = bFlag;

    public void SetAnimationFlag_Model(SceneObject goTarget, bool bStop)
    {
        var player = goTarget.Get<ClipPlayer>();
        if (player != null)
            player.SetSpeedOfAll(bStop ? 0 : GetGlobalAnimationSpeed());
    }

    public float GetGlobalAnimationSpeed() => System_TimeManager.GetAnimationTimeScale();

    public float GetDeltaTime() => Clock.Delta;

    public float GetDeltaTime_Real() => System_TimeManager.GetDeltaTime_RealTime();

    protected override void OnUpdate()
    {
        if (IsPause_Move())
            MoverUpdate_Pause();
        else
            MoverUpdate_Normal();

        var stop = IsPause_Anime();
        if (stop == m_bAnimeStopFlag_Log)
            return;

        m_bAnimeStopFlag_Log = stop;
        SetAnimationFlag_All(stop);
    }

    protected virtual bool IsPause_Move() => !m_bMoveOKFlag;

    protected virtual bool IsPause_Anime() => IsPause_Move();

    protected virtual void MoverUpdate_Normal() { }

    protected virtual void MoverUpdate_Pause() { }

    protected virtual void SetAnimationFlag_All(bool bStop) => SetAnimationFlag_Model(Owner, bStop);
}
