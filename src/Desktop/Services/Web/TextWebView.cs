/*
 * Loads a page over HTTP, turns it into text with PageText and shows it in a panel cloned from a
 * template made on the spot. LoadURL starts the fetch, SetMargins builds the panel, and
 * SetVisibility shows or hides it. The text and visibility are held apart from the panel, so these
 * calls may come in any order. Init must come before a load, as Fetch answers through its
 * callbacks.
 */
using Greenvine.Widgets;

namespace Greenvine.Desktop;

/// <summary>Shows a page's text in a scrolling panel; it runs no scripts, and an address in the game's own scheme is a message.</summary>
public sealed class TextWebView : WebViewObject
{
    const string MessageScheme = "greenvine:";

    [Transient] Action<string> onMessage = null!;
    [Transient] Action<string> onError = null!;
    [Transient] Action<string> onLoaded = null!;
    [Transient] Routine? loading;
    [Transient] SceneObject? sheet;
    [Transient] Label? label;
    string text = "";
    bool isVisible;

    public override void Init(Action<string> onMessage, Action<string> onError, Action<string> onLoaded) =>
        (this.onMessage, this.onError, this.onLoaded) = (onMessage, onError, onLoaded);

    public override void LoadURL(string url)
    {
        // Ends the load still under way, so that an older page cannot replace the newer one when
        // it arrives late.
        Stop(loading);
        Show("載入中…");
        loading = Run(Fetch(url));
    }

    public override void SetVisibility(bool visible)
    {
        isVisible = visible;
        if (sheet != null)
            sheet.SetActive(visible);
    }

    public override void SetMargins(int left, int top, int right, int bottom)
    {
        var native = new Vector2(GameStateManager.Instance.iScreenWidth, GameStateManager.Instance.iScreenHeight);
        Vector2 ToLayout(Vector2 pixels)
        {
            // Scales both axes by the ratio of heights: with a native height of 1080 and a display
            // height of 720, pixel 300 becomes 200. The camera then turns that into a place in
            // this object's own space.
            var screen = new Vector3(pixels * Display.Height / native.Y, 0);
            return Owner.ToLocal(System_CameraResizer_Widget.GetCamera()!.ScreenToWorld(screen)).AsVector2();
        }

        // The lower left and upper right corners of the panel. Pixels count from the bottom left,
        // so the right and top margins are taken off the native size.
        var (low, high) = (ToLayout(new Vector2(left, bottom)), ToLayout(native - new Vector2(right, top)));
        RemoveSheet();
        // The size is fixed when the template is written, so new margins need a new panel.
        sheet = Templates.Author(() => WriteSheet(high - low)).Clone(Owner);
        sheet.LocalPosition = new Vector3((low + high) / 2, 0);
        label = sheet.GetBelow<Label>(includeInactive: true);
        // The new panel starts without the page's text and the visibility asked for, so both are
        // applied again.
        Show(text);
        SetVisibility(isVisible);
    }

    public override void RunScript(string script) => Log.Info("The desktop's web view runs no scripts.");

    protected override void OnDestroy() => RemoveSheet();

    static SceneObject WriteSheet(Vector2 size)
    {
        var page = new Layout<Widget>(SceneObject.NewTemplate("Page")).Size(size.X, size.Y).On(Surface.Parchment).Padding(36, 28, 20, 28);
        page.Scroll(column => column.Text(Style.Body with { Size = 26 }).Wrapping());
        page.Finish();
        return page;
    }

    Steps Fetch(string url)
    {
        yield return Wait.Frame;
        if (url.StartsWith(MessageScheme, StringComparison.Ordinal))
        {
            // Passes on what follows the scheme, so "greenvine:close" arrives as "close", and
            // fetches nothing.
            onMessage(url[MessageScheme.Length..]);
            yield break;
        }

        // Addresses come from the server, and must not reach this machine's files.
        var isWebAddress = Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";
        // Stays null for anything but an absolute http or https address; no request is made, and
        // the code below takes the error branch.
        var call = isWebAddress ? HttpCall.Get(url).Send() : null;
        yield return call;

        if (call is { IsSuccess: true })
        {
            Show(PageText.From(call.Text));
            onLoaded(url);
        }
        else
        {
            Show("無法顯示這個網頁。");
            // Gives the call's error if there is one, else its status, and the last text only when
            // no call was made.
            onError($"{url}: {call?.Error ?? call?.Status.ToString() ?? "not a web address"}");
        }
    }

    void Show(string pageText)
    {
        // Kept even while there is no label, so that SetMargins can show it later.
        text = pageText;
        if (label != null)
            label.Text = text;
    }

    void RemoveSheet()
    {
        if (sheet != null)
            sheet.Destroy();
    }
}
