namespace Greenvine.Game;

/// <summary>An item that lies in the field.</summary>
public class Game_Item_Base : Game_Gimmick_Base
{
    public virtual void SetHitEffect() => PlaySound(eSoundID.menu_004);
}
