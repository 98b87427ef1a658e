namespace Plumtrack.Game;

/// <summary>Tells failed requests from good ones, reports them to the player, and keeps the server's clock.</summary>
public static class NetUtil
{
    public enum ErrorLevel
    {
        /// <summary>A message; the player stays where they are.</summary>
        Soft,

        /// <summary>A message, then back to the gate.</summary>
        Critical,
    }

    const string FailureTitle = "System notification";
    const int FriendDeleteLimitText = 95;

    public static DateTime serverBaseTime = new(2000, 1, 1);
    public static DateTime clientBaseTime = new(2000, 1, 1);

    /// <summary>The last time the server told us, moved on by the local clock.</summary>
    public static DateTime serverTime
    {
        get => serverBaseTime + (Clock.Now - clientBaseTime);
        set => (serverBaseTime, clientBaseTime) = (value, Clock.Now);
    }

    public static bool Failed(short result) => (ushort)result > (ushort)Result.Success;

    public static bool Succeeded(short result) => !Failed(result);

    public static string ResultToString(short result) => Failed(result) ? $"({-result})" : "";

    public static bool HandleFailedAsCritical(ProtocolID protocolId, short result) =>
        HandleFailed(protocolId, result, ErrorLevel.Critical);

    /// <summary>For a failure: hides the waiting overlay, tells the player and returns true.</summary>
    public static bool HandleFailed(ProtocolID protocolId, short result, ErrorLevel errorLevel)
    {
        if (Succeeded(result))
        {
            return false;
        }

        NetReqWindow.Self.Live()?.Hide();
        if (errorLevel == ErrorLevel.Critical)
        {
            SysDlg_OK.Push("Cad Request.\n\n" + ResultToString(result), FailureTitle, "OK", ReturnToGate);
        }
        else if (Explain((Result)result) is { } message)
        {
            SysDlg_OK.Push(message, FailureTitle, "OK", (Result)result == Result.GameScore_Max ? LeaveRun : null);
        }
        else
        {
            SysDlg_OK.Push("Bad Request.\n\n" + ResultToString(result), $"{FailureTitle} ({protocolId})", "OK", null);
        }

        return true;
    }

    public static void ReturnToGate() => Scenes.Load("RetourToGate");

    /// <summary>The server's address for a build, from "platform.build=address" lines; empty when it is not listed.</summary>
    public static string ResolveServerAddr(string addrMap, string platformName, string buildName) =>
        LookUp(addrMap, $"{platformName}.{buildName}") ?? "";

    public static string ResolvePatchRoot(string addrMap, string platformName, string buildName) =>
        LookUp(addrMap, $"{platformName}.{buildName}.patchroot") ?? BuiltInfo.BuildTypeName;

    static void LeaveRun()
    {
        if (Scenes.Current == "InGame")
        {
            InGameManager.Self.GoOutGame(true);
        }
    }

    static string? Explain(Result result) => result switch
    {
        Result.GameScore_Max =>
            "The game result value is not normal. \nThe current status has been saved, \n and sent to the customer service.",
        Result.NotEnoughFPoint => "Lucky points are insufficient.",
        Result.FullFriend or Result.FullFriendFriend =>
            "The number of friends in the game has reached the upper limit. \nUnable to add friends.",
        Result.KKOMsgDayCount => "Too many KakaoTalk messages have been sent today. \nUnable to continue sending messages.\t",
        Result.FriendDeleteLimit => StringTable.Get(FriendDeleteLimitText),
        _ => null,
    };

    // The key is compared as written up to its "=", so "a.b = x" is no line for "a.b".
    static string? LookUp(string addrMap, string key)
    {
        key = key.ToLowerInvariant();
        foreach (var line in addrMap.Split(['\r', '\n'], StringSplitOptions.TrimEntries))
        {
            if (line.Length == 0 || line.StartsWith(';') || line.StartsWith("//", StringComparison.Ordinal))
            {
                continue;
            }

            if (line.Split('=', 2) is [var name, var value] && name.ToLowerInvariant() == key)
            {
                return Unquote(value.Trim());
            }
        }
        return null;
    }

    static string Unquote(string value) => value is ['"', .., '"'] or ['\'', .., '\''] ? value[1..^1] : value;
}
