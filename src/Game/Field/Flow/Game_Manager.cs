namespace Greenvine.Game;

[Unbuilt]
public class Game_Manager : Menu_Base
{
    public static Game_Manager? GetInst() => null;

    public static int AreaID => 0;

    public bool IsAreaTitle() => false;

    public bool IsBattleOK(bool friendCheck) => true;

    public void SetMoveOKFlag(bool enable) { }

    public eAreaKind GetAreaKind() => eAreaKind.MapArea;

    public bool IsMoveOK() => false;
}
