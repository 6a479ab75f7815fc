namespace Greenvine.Game;

/// <summary>The entry points of the publisher's account library, which answers in a later frame by message to a named object.</summary>
public interface IAccountSdk
{
    void login(string customParams);

    void setLoginListener(string gameObject, string listener);

    void logout(string customParams);

    void callCommonApi(string apiName, string apiArgs, string gameObject, string listener);

    void setData(string key, string value);

    void exit(string gameObject, string listener);
}
