namespace Greenvine.Desktop;

/// <summary>One account of a profile.</summary>
public sealed class DesktopAccount
{
    /// <summary>Counts from 1 within the profile.</summary>
    public int Number;
    public string Token = "";
    public bool IsPhoneBound;

    /// <summary>The player has signed in as it and not signed out since: a later start signs in again without asking.</summary>
    public bool IsSignedIn;
}
