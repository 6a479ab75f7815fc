namespace Greenvine.Game.Corvane;

/// <summary>The bridge for iOS, which takes the SDK's answers but makes no requests.</summary>
public class QNSDK_iOS : QNSDK_Phone
{
    public const string SDK_TYPE_NAME = "Ios_Vk";

    public override string GetSDKType() => SDK_TYPE_NAME;

    public void Ios_Vk_Login(string message)
    {
        Log.Info("#Ios_Vk_Login=" + WithoutToken(message));
        Read(message, answer =>
        {
            Log.Info("#type=" + answer.get("result"));
            HandleLogin("#Ios_Vk_Login", answer);
        });
    }

    public void ShareFaceBookResult(string message) => Read(message, answer => QNSDK_Mgr.OnShareFacebook(Text(answer, "result") == "0"));
}
