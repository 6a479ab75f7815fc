namespace Greenvine.LocalWorld;

/// <summary>Who a user is to the other players.</summary>
public sealed class UserProfile
{
    public string Name = "";
    public string Comment = "";

    /// <summary>The title on show, if any.</summary>
    public DegreeInfo? Title;

    /// <summary>One of the world's own players, whom nobody signs in as.</summary>
    public bool IsResident;

    public DateTime CreatedAt;
    public DateTime LastLogin;

    /// <summary>The time of the user's last successful action.</summary>
    public DateTime LastSeen;
}
