using System.Security.Cryptography;

namespace Plumtrack.Tests;

public class TestAgentTests
{
    // The agent's module is this very assembly, loaded a second time from its bytes.
    static byte[] Module => File.ReadAllBytes(typeof(TesselStarter).Assembly.Location);

    [Fact]
    public void The_window_starts_the_agent_at_the_typed_address_and_remembers_it()
    {
        using var save = new TestSave();
        save.Play(game =>
        {
            Trust(Module);
            Settings.Set("agent.host", "10.0.0.");
            game.Platform.Serve("http://10.0.0.7:8081/TesselCore.dll", Module);
            game.Load(() => new SceneObject("Tester").With(new GUIWrapper { tesselKey = "sesame" })).Load(() => { });
            game.Tap("Address").Type("7").Tap("Done").Step(2);

            Assert.Contains("agent at 10.0.0.7:8885 with 'sesame'", game.Logged);
            Assert.False(game.Sees("IP Settings"));

            TesselClient.Instance!.StartRoutine(TesselClient.Instance.DownLoadTesselDll());
            // A second client asks for the module as well, but its object is gone before the answer comes.
            var late = game.Platform.Hold("http://10.0.0.:8081/TesselCore.dll");
            var second = new SceneObject("Second").Add<TesselClient>();
            game.Step(2);
            late.SetResult(Module);
            game.Step(2);
            Assert.Contains("TesselStarter already be attached", game.Logged);
            Assert.True(second.isExist && second.IsDestroyed);
            Assert.Contains(game.Platform.Requests, request => request.Address.StartsWith("http://10.0.0.:8081"));
            Assert.Single(game.Logged, line => line.StartsWith("agent at"));
        });

        save.Play(_ => Assert.Equal("10.0.0.7", new SceneObject("Tester").Add<GUIWrapper>().tesselServerIp));
    }

    [Theory]
    [InlineData("nothing wrong", null)]
    [InlineData("not found", "error: ")]
    [InlineData("empty", "Dll bytes downloaded is null")]
    [InlineData("no digest", "not the trusted one")]
    [InlineData("tampered", "not the trusted one")]
    [InlineData("not code", "TesselCore assembly cannot be loaded correctly")]
    [InlineData("no starter", "has no component TesselStarter")]
    [InlineData("bad port", "is not a number")]
    public void Only_the_trusted_module_from_a_real_server_is_started(string fault, string? error) => TestGame.Play(game =>
    {
        var body = fault switch
        {
            "empty" => [],
            "not code" => [1, 2, 3],
            "no starter" => File.ReadAllBytes(typeof(Component).Assembly.Location),
            _ => Module,
        };
        if (fault != "no digest")
        {
            Trust(body);
        }

        if (error != null)
        {
            game.ExpectError(error);
        }

        using var server = new LoopbackServer(fault == "tampered" ? [.. body, 0] : body, fault == "not found" ? 404 : 200);
        var client = new TesselClient { tesselCoreUrl = server.Address, tesselServerPort = fault == "bad port" ? "x" : "1" };
        new SceneObject("Tester").With(client);
        game.Step(2);

        Assert.Equal(error == null, game.Logged.Exists(line => line.StartsWith("agent at")));
    });

    static void Trust(byte[] module) => Settings.Set("agent.sha256", Convert.ToHexStringLower(SHA256.HashData(module)));
}

/// <summary>The smallest agent: it reports what it was given.</summary>
public sealed class TesselStarter : Component
{
    static string server = "";
    static string key = "";

    public static void SetServerIp(string ip, int port) => server = $"{ip}:{port}";

    public static void SetTesselKey(string text) => key = text;

    protected override void OnStart() => Log.Info($"agent at {server} with '{key}'");
}
