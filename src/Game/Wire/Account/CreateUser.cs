namespace Greenvine.Game;

/// <summary>The user that was created or found.</summary>
[WireRecord]
public class CreateUser
{
    public UserInfo USER;

    [WireRecord]
    public class UserInfo
    {
        public long ID;
        public string CD; // Customer code.
        public string GUID; // Device key.
    }
}

[WireRecord]
public sealed class TitleUserCreateResponse : ResponseData<CreateUser>;
