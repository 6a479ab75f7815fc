namespace Greenvine.Game;

/// <summary>Shows an object only in certain hours of the field's day.</summary>
public class Game_MA_ActiveTimeChange : System_Mover_Base
{
    public bool[] m_bActiveTimeAry = new bool[(int)eTimeKind.EnumMax];
    public SceneObject? m_goTarget;

    protected override void MoverUpdate_Normal()
    {
        var shown = m_bActiveTimeAry[(int)Game_Sunlight_TimeManager.GetTimeKind()];
        if (m_goTarget != null && m_goTarget.IsActive != shown)
            m_goTarget.SetActive(shown);
    }
}
