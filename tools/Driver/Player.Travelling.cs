using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Driver;

public sealed partial class Player
{
    /// <summary>Asks for a journey as a gate would, and waits until the player has control there.</summary>
    public Player Travel(int area, int stage = 1, int spawn = 0) => SetOut(area, stage, spawn).ReachField();

    /// <remarks>Only a player in the academy or on a field can set out: on the title or in the opening there is nowhere to set out from.</remarks>
    public Player SetOut(int area, int stage = 1, int spawn = 0)
    {
        // The world lets a player into the areas that it has opened; a jump straight there stands for the way that opens one, also into
        // an area that no gate leads to, such as the hill of the guided start.
        if (area > 0)
            World.Change(Profile, user => user.Unlocks.Areas.Add(area));
        var entered = InGame(() =>
        {
            if (GetInst() == null || GetInst().GetNowMenu() is not (eSystemMenuKind.Academy or eSystemMenuKind.Field))
                return false;
            Game_MA_GateManager.RequestJump(area, stage, spawn);
            if (!IsField())
                GetInst().SetMenuRequest(eSystemMenuKind.Field, force: true, fadeout: true);
            return true;
        });
        return entered ? this : throw Failure("Only a player who has entered the game can travel: enter first.");
    }

    public Player ReachField() => Until(
        () => InGame(() => Game_Manager.AllowsMoving() && !Game_MA_GateManager.IsExistRequest()), "control on the field", EnteringPatience);

    public Player ReachAcademy() =>
        Until(() => InGame(() => GetInst().GetNowMenu() == eSystemMenuKind.Academy && LoadingManager.IsEnd), "the academy");
}
