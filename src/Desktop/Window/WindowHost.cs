using SDL;
using static SDL.SDL3;

namespace Greenvine.Desktop;

/// <summary>The desktop's clipboard, screen saver and web browser.</summary>
sealed class WindowHost : IHost
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool KeepsDisplayAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>Opens web pages only: addresses come from the server, and other schemes could start programs.</summary>
    public void OpenAddress(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Warning($"\"{url}\" is not a web address, so it was not opened.");
        }
        else if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"No browser could open {address}: {SDL_GetError()}");
        }
    }
}
