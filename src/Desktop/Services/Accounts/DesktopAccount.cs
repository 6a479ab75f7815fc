namespace Greenvine.Desktop;

/// <summary>One account of a profile.</summary>
public sealed class DesktopAccount
{
    /// <summary>Counts from 1 within the profile.</summary>
    public int Number;
    public string Token = "";
    public bool IsPhoneBound;
}
