/*
 * Opens a web page over a dialog frame and returns one text result to the caller. Init loads the
 * page hidden; when the opening animation ends, the view is fitted to the display area and shown.
 * Page messages arrive in OnMessage, which strips the PIN prefix if present and passes the result
 * to the pending callback. Closing removes the web view first, then animates the frame out, and
 * delivers the empty text if no result came. The window itself is only deactivated, so the shared
 * instance can be opened again.
 */
namespace Greenvine.Game;

/// <summary>The window that shows a web page inside the game.</summary>
public class WebViewWindow : Component
{
    const string TemplatePath = "UI/UI_Common/UI_Web_View";
    const string PinPrefix = "PIN_CODE=";

    /// <summary>
    /// Takes the seven characters after the first "&lt;code&gt;" tag, whose own length is the 6
    /// added: a tag at 100 gives characters 106 to 112. They leave the page as a navigation that
    /// carries the prefix OnMessage looks for; without a tag nothing is sent.
    /// </summary>
    const string ReadPinScript = """
        var html = document.documentElement.innerHTML;
        var at = html.indexOf('<code>');
        if (at >= 0) window.location = 'greenvine:PIN_CODE=' + html.substr(at + 6, 7);
        """;

    static WebViewWindow? sInstance;

    /// <summary>Makes the close refresh the hub's activity and present badges.</summary>
    public bool activityOpen;

    UITweenReset m_sAnim;
    Button m_sCloseButton;
    Widget m_txDispArea;
    [Transient] Action<string>? m_finishCallback;
    [Transient] WebViewObject? m_sWebViewObject;
    string m_url = "";

    public static WebViewWindow Create()
    {
        if (sInstance == null)
            sInstance = BuiltIn.Require<WebViewWindow>(TemplatePath).Clone();
        return sInstance;
    }

    /// <param name="finishCallback">Gets the page's first result, or the empty text when the window closes without one.</param>
    public void Init(string url, Action<string>? finishCallback = null)
    {
        Log.Info("WebView : " + url);
        (m_url, m_finishCallback) = (url, finishCallback);
        Owner.SetActive(true);

        if (m_sWebViewObject == null)
            m_sWebViewObject = PhoneServices.AddWebView(Owner);
        m_sWebViewObject.Init(OnMessage, OnError, OnLoaded);
        m_sWebViewObject.LoadURL(url);
        // Hidden while the frame animates, because SetMargin can place the view properly only once
        // the display area has come to rest.
        m_sWebViewObject.SetVisibility(false);

        m_sAnim.SetOnFinish(OnOpenEnd);
        m_sAnim.ResetTweenForward();
        m_sCloseButton.Enabled = false;
        Sound_Manager.GetInst().PlaySound(eSoundID.system_005);
    }

    public void OnClose()
    {
        // Removed before the frame starts to move, since the web view is placed by screen margins
        // and would not follow the animation.
        DestroyWebView();
        m_sCloseButton.Enabled = false;
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
        Sound_Manager.GetInst().PlaySound(eSoundID.system_003);
    }

    public void CallFinishCallback(string result)
    {
        // The field is cleared before the call, so each Init yields at most one result, and a
        // callback that opens another page through Init keeps the new callback it sets there.
        var callback = m_finishCallback;
        m_finishCallback = null;
        callback?.Invoke(result);
    }

    public void CallBack(string message)
    {
        Log.Info(message);
        CallFinishCallback(message);
    }

    public void OnError(string error) => Log.Error(error);

    /// <summary>Places the web view over the display area.</summary>
    public void SetMargin()
    {
        var camera = System_CameraResizer_Widget.GetCamera();
        if (m_sWebViewObject == null || camera == null)
            return;

        var corners = m_txDispArea.WorldCorners().Select(camera.WorldToScreen).ToList();
        foreach (var corner in corners)
            Log.Info($"{corner.X}, {corner.Y}");

        var (width, height) = (GameStateManager.Instance.iScreenWidth, GameStateManager.Instance.iScreenHeight);
        // Converts display pixels to native ones by the ratio of heights, for both axes. With a
        // native height of 1080 and a display height of 720, 100 becomes 150. The cast to float
        // keeps the division from dropping the fraction.
        int Native(float pixels) => (int)(pixels * ((float)height / Display.Height));
        var (bottomLeft, topLeft, bottomRight) = (corners[0], corners[1], corners[3]);
        // The values are distances from the left, top, right and bottom edges. Screen Y grows
        // upwards, so the top one is subtracted: a native height of 1080 with the top corner at
        // 1000 leaves 80.
        m_sWebViewObject.SetMargins(Native(bottomLeft.X), height - Native(topLeft.Y), width - Native(bottomRight.X), Native(bottomLeft.Y));
    }

    void OnOpenEnd()
    {
        Log.Info("入場完了");
        m_sCloseButton.Enabled = true;
        SetMargin();
        if (m_sWebViewObject != null)
            m_sWebViewObject.SetVisibility(true);
    }

    void OnCloseEnd()
    {
        Log.Info("退場完了");
        DestroyWebView();
        Owner.SetActive(false);
        // Reaches the caller only if no message has used up the callback already.
        CallFinishCallback("");
        if (!activityOpen)
            return;

        // Cleared before the hub is looked up, so the request holds for one close even when no hub
        // is found.
        activityOpen = false;
        var launcher = Scenes.Find<AcademyLauncher>(includeInactive: true);
        if (launcher == null)
            return;

        launcher.UpdatetActivityBadge();
        launcher.UpdatetPresentBadge();
    }

    void OnMessage(string text)
    {
        // The length test keeps the slice below in range: "PIN_CODE=1234567" yields "1234567",
        // while a bare "PIN" is passed on whole as an ordinary message. For a PIN only the prefix
        // is logged, which keeps the code out of the log.
        var isPin = text.StartsWith("PIN", StringComparison.Ordinal) && text.Length >= PinPrefix.Length;
        Log.Info($"WebView( {m_url} ) => callback( {(isPin ? PinPrefix : text)} )");
        if (isPin)
            CallFinishCallback(text[PinPrefix.Length..]);
        else
            CallBack(text);
    }

    void OnLoaded(string address)
    {
        Log.Info($"WebView( {m_url} ) => redirect( {address} )");
        // A login error page sends the view back to the address given to Init.
        if (address.StartsWith(Addresses.MicroblogApi + "/login/error", StringComparison.Ordinal))
        {
            Log.Info("Twitter API Login Error");
            Log.Info($"Reload URL {m_url}");
            m_sWebViewObject!.LoadURL(m_url);
        }
        else if (address == Addresses.MicroblogApi + "/oauth/authenticate")
        {
            // Runs only on an exact address match, so the same page with a query string is not
            // read.
            m_sWebViewObject!.RunScript(ReadPinScript);
        }
    }

    void DestroyWebView()
    {
        if (m_sWebViewObject != null)
            m_sWebViewObject.Destroy();
    }

    [Template(TemplatePath)]
    static void Build(Layout<WebViewWindow> ui, WebViewWindow web)
    {
        web.m_sAnim = ui.Dialog(width: 1080, height: 630, body: window =>
        {
            web.m_sCloseButton = window.CloseButton(web.OnClose);
            web.m_txDispArea = window.Inset().Wide().Tall();
        });

        // Pages open from any screen or window.
        ui.InTier(Tier.Performance);
    }
}
