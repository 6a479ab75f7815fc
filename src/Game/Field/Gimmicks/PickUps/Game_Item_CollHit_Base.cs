namespace Greenvine.Game;

/// <summary>An item that is taken by walking into it.</summary>
public class Game_Item_CollHit_Base : Game_Item_Base
{
    protected override void OnTouchBegin(Collider other)
    {
        if (other.Get<Game_Chara_MA_Player>() == null)
            return;

        SetHitEffect();
        Owner.Destroy();
    }
}
