/*
 * Answers the engine's questions about the machine through SDL and .NET, from the instance that
 * DesktopHost hands to the boot. The device facts are gathered on first read and kept, while the
 * network state is asked again at each read.
 */
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Plumtrack.Desktop;

/// <summary>The outside world as a desktop machine offers it.</summary>
sealed class DesktopPlatform : IPlatform
{
    static readonly Dictionary<string, string> LanguageNames = new()
    {
        ["de"] = "German",
        ["en"] = "English",
        ["es"] = "Spanish",
        ["fr"] = "French",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["pt"] = "Portuguese",
        ["ru"] = "Russian",
        ["zh"] = "Chinese",
    };

    public IWebTransport Web { get; } = new HttpTransport();

    public INativeLayer Native { get; } = new LoggingNativeLayer();

    public DeviceFacts Device => field ??= Describe();

    public Reachability Reachability => NetworkInterface.GetIsNetworkAvailable() ? Reachability.LocalNetwork : Reachability.None;

    public void OpenInBrowser(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            // The browser gets the whole address, but the notice stops at the path, leaving out
            // any query or fragment.
            PlayerNotices.Post($"No browser could be opened. The page is at {address.GetLeftPart(UriPartial.Path)}");
        }
    }

    static unsafe DeviceFacts Describe()
    {
        using var locales = SDL_GetPreferredLocales();
        var locale = locales is { Count: > 0 } ? locales[0] : default;
        // With no locale both pointers are null, so the language falls back to "en", thus
        // "English", and the country to "". A code outside the table, such as "nl", gives
        // "Unknown".
        return new DeviceFacts(
            $"Desktop {RuntimeInformation.OSArchitecture}",
            RuntimeInformation.OSDescription,
            LanguageNames.GetValueOrDefault(Marshal.PtrToStringUTF8((nint)locale.language) ?? "en", "Unknown"),
            Marshal.PtrToStringUTF8((nint)locale.country) ?? "");
    }
}
