namespace Greenvine.Game;

/// <summary>Something that the player can examine.</summary>
public class Game_Gimmick_Check : Game_Gimmick_Base
{
    public enum eCheck { Dungeon, Taru, EnumMax }

    public override EGimmickKind GetKind() => EGimmickKind.eCHECK;

    public virtual eCheck GetCheck() => eCheck.EnumMax;
}
