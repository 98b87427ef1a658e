using System.Text;

namespace Plumtrack.Game;

/// <summary>
/// The path of one game-server operation after "/home.php/": a route, then parameters, then the signature. The signature is the
/// MD5 of the signing key followed by the signed parameters as they are, with nothing between them; in the address each
/// parameter is percent-encoded, so that no value can reach another part of the path. The log sees <see cref="Shown"/>, which
/// leaves out the signature and every parameter marked secret.
/// A parameter of "." or ".." would still be folded away with the segment before it, however it is encoded, and take the
/// request to another operation: a path with one cannot be sent.
/// </summary>
public sealed class ServerPath
{
    const string Hidden = "*";

    readonly StringBuilder address = new();
    readonly StringBuilder shown = new();
    readonly StringBuilder signed = new();

    ServerPath(string route)
    {
        address.Append(route);
        shown.Append(route);
    }

    /// <summary>Where the game server's operations live: "http://", the host, the port and "/home.php/".</summary>
    public static string BaseUrl => $"http://{Settings.Get("server.host")}:{Settings.Get("server.port", "8088")}/home.php/";

    /// <summary>The path as it is requested.</summary>
    public string Address => BaseUrl + address;

    /// <summary>Whether every parameter stays a parameter of this operation.</summary>
    public bool IsSendable { get; private set; } = true;

    /// <summary>The path as the log may show it.</summary>
    public string Shown => BaseUrl + shown;

    /// <summary>A route of our own, such as "GameRank/getFriendRank"; it is written as it stands.</summary>
    public static ServerPath To(string route) => new(route);

    /// <summary>A parameter in the path.</summary>
    /// <param name="value">Written in full into the signature when <paramref name="isSigned"/>, and encoded into the path.</param>
    /// <param name="isSecret">Kept out of <see cref="Shown"/>.</param>
    public ServerPath Then(string? value, bool isSigned = true, bool isSecret = false)
    {
        value ??= "";
        IsSendable &= value is not ("." or "..");
        if (isSigned)
        {
            signed.Append(value);
        }

        address.Append('/').Append(Segment(value));
        shown.Append('/').Append(isSecret ? Hidden : Segment(value));
        return this;
    }

    public ServerPath Then(int value) => Then(value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A parameter that the path holds but the signature does not.</summary>
    public ServerPath Unsigned(string? value) => Then(value, isSigned: false);

    /// <summary>Signs over the signed parameters so far, and appends the signature as the last segment.</summary>
    public ServerPath Signed()
    {
        address.Append('/').Append(Signature(signed.ToString()));
        shown.Append('/').Append(Hidden);
        return this;
    }

    /// <summary>The signature over parameters already written one after another.</summary>
    public static string Signature(string parameters) => Encoders.Md5Sum(Settings.Get("server.key") + parameters);

    /// <summary>Percent-encodes everything but letters, digits, "-", ".", "_" and "~".</summary>
    static string Segment(string value) => Uri.EscapeDataString(value);
}
