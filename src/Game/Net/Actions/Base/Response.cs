namespace Greenvine.Game;

/// <summary>Receives the answer of an action that has no payload.</summary>
public delegate void Response(ResponseDataCommon res);

/// <summary>Receives the answer of an action with its payload.</summary>
public delegate void MsgPackResponse<in T>(T response);
