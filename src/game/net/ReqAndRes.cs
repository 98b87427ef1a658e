namespace Plumtrack.Game;

/// <summary>The records of the transport between the game and a server.</summary>
public static class KIRO
{
    /// <summary>One exchange: a request and, once it is answered, the result code and the response.</summary>
    public sealed class ReqAndRes
    {
        public ReqAndRes(uint index, Protocol req, bool alone = false)
        {
            Index = index;
            Req = req;
            Encrypted = req.ProtocolID switch
            {
                ProtocolID.HandShakeReq or ProtocolID.HandShakeRes => 0,
                ProtocolID.AuthReq or ProtocolID.AuthRes => 1,
                _ => 2,
            };
        }

        public uint Index { get; set; }

        /// <summary>Every exchange travels alone, whatever its sender asked for.</summary>
        public bool Alone { get; set; } = true;

        public byte Encrypted { get; set; }
        public Protocol Req { get; set; }

        /// <summary>A <see cref="Game.Result"/> code; see <see cref="NetUtil.Failed"/>.</summary>
        public short Result { get; set; }

        /// <summary>Unset until the back-end has answered.</summary>
        public Protocol Res { get; set; } = null!;
    }
}

/// <summary>What one remote request sends: its address, and the form to post or null for a plain fetch.</summary>
public sealed class NetClass
{
    public string port = "";
    public List<KeyValuePair<string, string>>? form;
}

/// <summary>Where the device is, and how it is connected.</summary>
public static class NetInfo
{
    // The process runs in the invariant culture, so the country comes from the device.
    public static string countryCode => Device.CountryCode == "" ? "Unknown" : Device.CountryCode;

    public static bool notReachable => Device.Reachability == Reachability.None;
    public static bool reachableViaDataNet => Device.Reachability == Reachability.CarrierData;
    public static bool reachableViaLAN => Device.Reachability == Reachability.LocalNetwork;
}
