using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Driver;

public sealed partial class Player
{
    /// <summary>Asks for a journey as a gate would, and waits until the player has control there.</summary>
    public Player Travel(int area, int stage = 1, int spawn = 0) => SetOut(area, stage, spawn).ReachField();

    public Player SetOut(int area, int stage = 1, int spawn = 0) => InGame(() =>
    {
        Game_MA_GateManager.RequestJump(area, stage, spawn);
        if (!IsField())
            GetInst().SetMenuRequest(eSystemMenuKind.Field, force: true, fadeout: true);
    });

    public Player ReachField() => Until(
        () => InGame(() => Game_Manager.AllowsMoving() && !Game_MA_GateManager.IsExistRequest()), "control on the field", EnteringPatience);

    public Player ReachAcademy() =>
        Until(() => InGame(() => GetInst().GetNowMenu() == eSystemMenuKind.Academy && LoadingManager.IsEnd), "the academy");
}
