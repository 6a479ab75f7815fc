namespace Greenvine.Game;

/// <summary>A record that carries one id.</summary>
[WireRecord]
public class ResponseBase
{
    public int DF;
}
