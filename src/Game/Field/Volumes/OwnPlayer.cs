namespace Greenvine.Game;

/// <summary>What trigger volumes do with the local player's own character.</summary>
static class OwnPlayer
{
    /// <summary>The own character, if the collider is its own; other members' characters set nothing off.</summary>
    public static Game_Chara_MA_Player? Of(Collider collider)
    {
        var player = collider.Get<Game_Chara_MA_Player>();
        return player != null && player.IsMyPlayer ? player : null;
    }

    /// <summary>Stops the character, and ignores the touch that was steering it until that is lifted.</summary>
    public static void Halt(Game_Chara_MA_Player player)
    {
        System_InputManager.GetInst().SetIgnoreAllTouch();
        player.ForceAddPos(0);
    }

    /// <summary>Holds the player still until a yes-or-no question is answered.</summary>
    public static void Ask(string question, Action onYes)
    {
        SetMoveOK(false);
        DialogCommon.CreateYesNODialog(question, button =>
        {
            SetMoveOK(true);
            if (button == EButtonKind.eDECIDE)
                onYes();
        });
    }

    static void SetMoveOK(bool allowed)
    {
        var field = Game_Manager.GetInst();
        if (field != null)
            field.SetMoveOKFlag(allowed);
    }
}
