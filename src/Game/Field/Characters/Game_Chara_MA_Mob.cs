namespace Greenvine.Game;

/// <summary>A person in the background, who stands still and is drawn only near the player.</summary>
public class Game_Chara_MA_Mob : Game_Chara_MA_Base
{
    /// <summary>The character whose look the crowd takes; the crowd's template names it.</summary>
    public int m_iCharaId;

    protected override void OnFirstFrame()
    {
        if (m_iCharaId > 0)
            MakeCharaObject(m_iCharaId);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StandingBodies.Stand(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StandingBodies.Leave(this);
    }

    protected override void MoverUpdate_Normal() => SetDrawRenderer(!IsCulling());
}
