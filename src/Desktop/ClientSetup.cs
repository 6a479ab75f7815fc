using Greenvine.Rooms;
namespace Greenvine.Desktop;

/// <summary>Readies the engine and the game for their first frame, with or without a window.</summary>
public static class ClientSetup
{
    /// <summary>Configures everything and asks for the start scene, which the next frame loads.</summary>
    /// <exception cref="PlatformException">An option is unusable or the machine lacks something.</exception>
    public static void Start(ClientOptions options)
    {
        Check(options);
        Require(Fonts.HasChinese, "No font with Chinese characters is installed; install Noto Sans CJK (fonts-noto-cjk).");
        UseServer(options.Server);
        OpenProfile(options);
        DesktopServices.Install(options.Profile);
        Require(Scenes.CanLoad(options.Scene), $"There is no scene named \"{options.Scene}\".");
        Scenes.Load(options.Scene);
    }

    /// <summary>Refuses a profile name or a content folder that cannot serve, before anything is started for them.</summary>
    /// <exception cref="PlatformException">An option is unusable.</exception>
    public static void Check(ClientOptions options)
    {
        Require(options.Profile.Length > 0 && options.Profile.All(letter => char.IsLetterOrDigit(letter) || letter is '-' or '_'),
            $"The profile name \"{options.Profile}\" may hold only letters, digits, '-' and '_'.");
        Require(Directory.Exists(options.ContentFolder), $"There is no built content in {options.ContentFolder}; ./play builds it.");
    }

    internal static void UseServer(Uri origin, bool moved = false)
    {
        try
        {
            if (moved) Addresses.MoveTo(origin);
            else Addresses.UseOrigin(origin);
            RoomClient.Instance.Origin = origin;
            RoomClient.Instance.SessionCookie = () => CookieJar.Header;
        }
        catch (ArgumentException refusal)
        {
            throw new PlatformException(refusal.Message);
        }
    }

    static void OpenProfile(ClientOptions options)
    {
        try
        {
            var probe = Path.Combine(Directory.CreateDirectory(options.ProfileFolder).FullName, Path.GetRandomFileName());
            File.Create(probe, 1, FileOptions.DeleteOnClose).Dispose();
            App.Start(options.ProfileFolder, options.ContentFolder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new PlatformException($"The data folder {options.ProfileFolder} cannot be written: {failure.Message}");
        }
    }

    static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new PlatformException(problem);
        }
    }
}
