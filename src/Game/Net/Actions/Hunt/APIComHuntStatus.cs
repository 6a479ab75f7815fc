namespace Greenvine.Game;

/// <summary>Asks for the state of the treasure explorations under way.</summary>
public sealed class APIComHuntStatus : MsgPackAPICommon<HuntStatusResponse>;
