namespace Plumtrack.Engine;

/// <summary>What lies outside the process: the network, the browser, the device and the phone's own services.</summary>
public interface IPlatform
{
    IWebTransport Web { get; }

    INativeLayer Native { get; }

    DeviceFacts Device { get; }

    Reachability Reachability { get; }

    void OpenInBrowser(Uri address);
}

/// <summary>The phone's own services (sharing, logging out), called by method name.</summary>
public interface INativeLayer
{
    /// <summary>The folder that a tester can reach from outside the game.</summary>
    string ExternalStorageFolder { get; }

    void Call(string method, params object[] arguments);
}

/// <summary>The native layer of a machine that is no phone: calls are only logged.</summary>
public sealed class LoggingNativeLayer : INativeLayer
{
    public string ExternalStorageFolder => DataFolder.Root;

    public void Call(string method, params object[] arguments) =>
        Log.Info($"Native call {method}({string.Join(", ", arguments)})");

    public override string ToString() => "desktop";
}

/// <summary>What a device says about itself.</summary>
/// <param name="Model">The make or kind of machine.</param>
/// <param name="OperatingSystem">The system's name and version.</param>
/// <param name="Language">The language's English name, such as "Korean".</param>
/// <param name="CountryCode">Two capital letters, or empty when unknown.</param>
public sealed record DeviceFacts(string Model, string OperatingSystem, string Language, string CountryCode);

public enum Reachability
{
    None,
    CarrierData,
    LocalNetwork,
}
