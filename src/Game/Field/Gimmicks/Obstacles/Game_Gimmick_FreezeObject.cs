namespace Greenvine.Game;

/// <summary>Rough water that a bomb turns into ice to walk on.</summary>
public class Game_Gimmick_FreezeObject : Game_Gimmick_UseBombBase
{
    public const string IcePath = "Game/Gimmick/Generate/Gimmick_Ice_Bomb001";

    public override EGimmickKind GetKind() => EGimmickKind.eFREEZE;

    protected override void ExecMultiSub(bool perform)
    {
        if (perform)
            PlaySound(eSoundID.field_014);
        ReplaceWith(IcePath);
    }
}
