namespace Greenvine.Game;

/// <summary>The result of asking for the phone-binding reward.</summary>
[WireRecord]
public class BindPhoneInfo
{
    public int clone; // Above 0 when this call granted it.
}

[WireRecord]
public sealed class MissionBindPhoneResponse : ResponseData<BindPhoneInfo>;
