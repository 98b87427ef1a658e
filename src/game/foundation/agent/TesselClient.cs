using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Runtime.Loader;
using System.Security.Cryptography;

namespace Plumtrack.Game;

/// <summary>
/// Downloads a test agent's code from a tester's server and starts it on this object. No shipped scene carries it, and it
/// runs only the module whose digest is the setting "agent.sha256".
/// </summary>
public sealed class TesselClient : AgentSingleton<TesselClient>
{
    public const string DefaultPort = "8885";

    const string StarterName = "TesselStarter";

    public string tesselCoreUrl = ModuleUrl(DefaultHost);
    public string tesselServerIp = DefaultHost;
    public string tesselServerPort = DefaultPort;
    public string tesselKey = "";

    byte[] assemblyBytes = [];
    Assembly? tesselCoreAssembly;
    Type? tesselStartType;

    // Held so that the module is not unloaded while it runs.
    AgentContext? context;

    public static string DefaultHost => Settings.Get("agent.host");

    public static string ModuleUrl(string host) => $"http://{host}:8081/TesselCore.dll";

    public IEnumerator DownLoadTesselDll()
    {
        using var download = Web.Get(tesselCoreUrl);
        yield return download;
        assemblyBytes = download.Bytes;
        var problem = download.Error != null ? $"error: {download.Error}" : Verify() ?? Load() ?? StartAgent();
        if (problem != null)
        {
            Log.Error(problem);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Object.Get<GUIWrapper>() is { } window)
        {
            tesselCoreUrl = window.tesselCoreUrl;
            tesselServerIp = window.tesselServerIp;
            tesselServerPort = window.tesselServerPort;
            tesselKey = window.tesselKey;
            window.Remove();
        }

        StartRoutine(DownLoadTesselDll());
    }

    // Each of the three steps returns what went wrong, or null.
    string? Verify()
    {
        if (assemblyBytes.Length == 0)
        {
            return "Dll bytes downloaded is null";
        }

        var digest = Convert.ToHexString(SHA256.HashData(assemblyBytes));
        return digest.Equals(Settings.Get("agent.sha256"), StringComparison.OrdinalIgnoreCase)
            ? null
            : "TesselCore was not loaded: its digest is not the trusted one in the setting agent.sha256";
    }

    // The module is loaded whole and starts by names it is known to have; it can be loaded only where the game runs as .NET
    // code, not compiled to native code.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The module is not trimmed.")]
    string? Load()
    {
        try
        {
            context = new AgentContext();
            tesselCoreAssembly = context.LoadFromStream(new MemoryStream(assemblyBytes));
            tesselStartType = tesselCoreAssembly.GetExportedTypes().FirstOrDefault(type => type.Name == StarterName);
            return null;
        }
        catch (Exception error) when (error is BadImageFormatException or IOException or TypeLoadException
                                           or PlatformNotSupportedException)
        {
            // A build compiled to native code cannot load a module at all.
            return "TesselCore assembly cannot be loaded correctly";
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2077", Justification = "The module is not trimmed.")]
    [UnconditionalSuppressMessage("Trimming", "IL2080", Justification = "The module is not trimmed.")]
    string? StartAgent()
    {
        if (tesselStartType is not { } starter || !starter.IsSubclassOf(typeof(Component)))
        {
            return $"TesselCore has no component {StarterName}";
        }

        if (!int.TryParse(tesselServerPort, CultureInfo.InvariantCulture, out var port))
        {
            return $"The test server's port \"{tesselServerPort}\" is not a number";
        }

        const BindingFlags Call = BindingFlags.InvokeMethod | BindingFlags.Static | BindingFlags.Public;
        starter.InvokeMember("SetServerIp", Call, null, null, [tesselServerIp, port]);
        starter.InvokeMember("SetTesselKey", Call, null, null, [tesselKey]);

        // By name, because a module that is loaded again brings a new copy of the type.
        if (Object.Components.Any(component => component.GetType().FullName == starter.FullName))
        {
            Log.Warning("TesselStarter already be attached");
        }
        else
        {
            Object.Add((Component)Activator.CreateInstance(starter)!);
        }

        return null;
    }

    /// <summary>Holds the module apart from the game, while letting it see the very engine and game that are running.</summary>
    sealed class AgentContext() : AssemblyLoadContext(isCollectible: true)
    {
        protected override Assembly Load(AssemblyName name) =>
            GetLoadContext(typeof(TesselClient).Assembly)!.LoadFromAssemblyName(name);
    }
}
