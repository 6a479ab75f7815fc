namespace Greenvine.Game;

/// <summary>Who this device plays as, kept in the preferences.</summary>
static class StoredIdentity
{
    const string AccountKey = "Sno";

    /// <summary>0 when no user is stored.</summary>
    public static long UserID
    {
        get => long.TryParse(Preferences.GetString(GameDefine.sKEY_USERID), out var id) ? id : 0;
        set => Preferences.SetString(GameDefine.sKEY_USERID, value.ToString());
    }

    /// <summary>With the user id this is the login credential, so it must not be logged.</summary>
    public static string UUID
    {
        get => Preferences.GetString(GameDefine.sKEY_UUID);
        private set => Preferences.SetString(GameDefine.sKEY_UUID, value);
    }

    public static string CustomerID { set => Preferences.SetString(GameDefine.sKEY_CUSTOMERID, value); }

    public static void ForgetUserID() => Preferences.Delete(GameDefine.sKEY_USERID);

    public static void UseAsSessionID(long userID) => Network.NetworkRequest.SessionID = unchecked((int)userID);

    public static void Store(CreateUser.UserInfo user)
    {
        UUID = user.GUID;
        UserID = user.ID;
        CustomerID = user.CD;
    }

    public static void SwitchTo(CreateUser.UserInfo user)
    {
        Store(user);
        UseAsSessionID(user.ID);
        Preferences.Save();
    }

    /// <summary>Ties the preferences to a platform account, wiping those that another account left.</summary>
    public static void BindTo(string sno)
    {
        if (Preferences.GetString(AccountKey) != sno)
        {
            Menu_Title.PlayerPrefsDeleteAll();
            Log.Info("清理完成");
            Preferences.SetString(AccountKey, sno);
        }

        if (UUID.Length == 0)
            UUID = Guid.NewGuid().ToString();
    }
}
