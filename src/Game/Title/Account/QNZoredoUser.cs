/*
 * Holds the ids, name, token and product code of one account as private fields behind get and set
 * methods. Setters store what they are given without a check, and until one has run the id reads 0
 * and the texts read null, so readers must allow for null.
 */
namespace Greenvine.Game.Corvane;

/// <summary>One account of the publisher's SDK.</summary>
public class QNZoredoUser
{
    long id;
    string? channelId;
    string? channelUserId;
    string? userName;
    string? token;
    string? productCode;

    public long getId() => id;

    public void setId(long value) => id = value;

    public string? getChannelId() => channelId;

    public void setChannelId(string value) => channelId = value;

    public string? getChannelUserId() => channelUserId;

    public void setChannelUserId(string value) => channelUserId = value;

    public string? getUserName() => userName;

    public void setUserName(string value) => userName = value;

    public string? getToken() => token;

    public void setToken(string value) => token = value;

    public string? getProductCode() => productCode;

    public void setProductCode(string value) => productCode = value;
}
