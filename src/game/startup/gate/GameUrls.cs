namespace Plumtrack.Game;

/// <summary>The web pages that the game opens, from the settings. A page that is not set is the empty text.</summary>
public static class GameUrls
{
    public static string market => Settings.Get("store.android");

    public static string faq => Settings.Get("page.faq");

    public static string serviceAgreements => Settings.Get("page.terms");

    public static string personalInfo => Settings.Get("page.privacy");

    /// <summary>The support desk, told who is asking and on what.</summary>
    public static string o2o => Settings.Get("page.support") is { Length: > 0 } desk
        ? $"{desk}?type=1&opt=1&gamecode={Escape(Settings.Get("support.gamecode"))}&P1={Escape(Account.Instance.KKOID)}"
            + $"&P2={Escape(BuiltInfo.AppVersion)}&P3={Escape(Device.Model)}&P4={Escape(Device.OperatingSystem)}"
        : "";

    static string Escape(string value) => Uri.EscapeDataString(value);
}
