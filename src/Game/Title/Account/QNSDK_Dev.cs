namespace Greenvine.Game.Corvane;

/// <summary>A bridge without an SDK that signs in at once, for development.</summary>
public class QNSDK_Dev : QNSDK_Base
{
    public const string SDK_TYPE_NAME = "DEV";

    public override string GetSDKType() => SDK_TYPE_NAME;

    public override void ShowLogin() => QNSDK_Mgr.OnLoginSuccess(1, "2", "3", "4", "5", "6");

    public override void EnterServer(string playerId, string playerName, string pich, string level, string partyName) =>
        curPlayerInfo = new CurPlayerInfo(playerId, playerName, pich, level, partyName);
}
