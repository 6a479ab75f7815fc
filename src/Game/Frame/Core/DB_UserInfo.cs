namespace Greenvine.Game;

/// <summary>The user's values for this run.</summary>
public class DB_UserInfo
{
    public DB_OptionData stOptionData = new();

    public void Initialize()
    {
        stOptionData = new DB_OptionData();
        stOptionData.Initialize();
    }
}

/// <summary>The system's record for this run; the client keeps nothing in it.</summary>
public class DB_SystemInfo;

/// <summary>The network's record for this run; the client keeps nothing in it.</summary>
public class DB_NetworkInfo;

/// <summary>The game's record for this run; the client keeps nothing in it.</summary>
public class DB_GameInfo;
