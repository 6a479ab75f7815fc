namespace Greenvine.Game;

/// <summary>The result of asking for the sharing reward.</summary>
[WireRecord]
public class ShareFacebookInfo
{
    public int clone; // Above 0 when this call granted it.
}

[WireRecord]
public sealed class MissionShareFacebookResponse : ResponseData<ShareFacebookInfo>;
