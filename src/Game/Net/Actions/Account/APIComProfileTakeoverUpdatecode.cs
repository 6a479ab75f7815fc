namespace Greenvine.Game;

/// <summary>Issues a new code with which another account can take this user over.</summary>
public sealed class APIComProfileTakeoverUpdatecode : MsgPackAPICommon<TakeoverCodeResponse>;
