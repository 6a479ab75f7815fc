namespace Greenvine.Game;

/// <summary>Marks the approach to the warp volume that is its parent.</summary>
public class Game_MA_AreaChanger_AsyncReq : Component
{
    public Game_MA_AreaChanger_Warp? m_parentWarp;

    protected override void OnCreate() => m_parentWarp = Owner.Parent != null ? Owner.Parent.Get<Game_MA_AreaChanger_Warp>() : null;
}
