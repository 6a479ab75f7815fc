namespace Greenvine.Game;

/// <summary>A character after a limit break.</summary>
[WireRecord]
public class ExceedResult : GrowCharaData
{
    public int SUC;
}

[WireRecord]
public sealed class ExceedResultResponse : ResponseData<ExceedResult>;
