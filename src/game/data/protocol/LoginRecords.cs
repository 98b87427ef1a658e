namespace Plumtrack.Game;

/// <summary>Asks whether the server accepts this protocol version.</summary>
public sealed class HandShakeReq() : Protocol(ProtocolID.HandShakeReq)
{
    public short VersionMajor { get; set; }
    public short VersionMinor { get; set; }
}

public sealed class HandShakeRes() : Protocol(ProtocolID.HandShakeRes)
{
    public bool VersionOK { get; set; }
    public uint Key1 { get; set; }
    public uint Key2 { get; set; }
    public uint Key3 { get; set; }
    public uint Key4 { get; set; }
}

/// <summary>Logs in with a messenger identity.</summary>
public sealed class AuthReq() : Protocol(ProtocolID.AuthReq)
{
    public string? Udid { get; set; }
    public string? KktId { get; set; }
    public string? KktNickname { get; set; }
    public string? PortraitUrl { get; set; }
    public string? deviceToken { get; set; }
    public eMarketCode market { get; set; }
    public string? os_version { get; set; }
    public string? os_language { get; set; }
    public string? country { get; set; }
}

public sealed class AuthRes() : Protocol(ProtocolID.AuthRes)
{
    public long Suid { get; set; }
    public uint Hash { get; set; }
    public int eventcode { get; set; }
    public bool coupon_no { get; set; }
}

/// <summary>Fetches the player's whole state.</summary>
public sealed class MyInfoReq() : Protocol(ProtocolID.MyInfoReq);

public sealed class MyInfoRes() : Protocol(ProtocolID.MyInfoRes)
{
    public MyInfo myInfo { get; set; } = null!;
}

/// <summary>Fetches another user's record.</summary>
public sealed class UserInfoReq() : Protocol(ProtocolID.UserInfoReq);

public sealed class UserInfoRes() : Protocol(ProtocolID.UserInfoRes);

/// <summary>Marks today's attendance.</summary>
public sealed class AttendanceReq() : Protocol(ProtocolID.AttendanceReq);

public sealed class AttendanceRes() : Protocol(ProtocolID.AttendanceRes)
{
    public short attendanceCount { get; set; }
}

/// <summary>The owned characters.</summary>
public sealed class CharacterInventoryRes() : Protocol(ProtocolID.CharacterInventoryRes)
{
    public List<CharacterInfo> Characters { get; set; } = null!;
}

/// <summary>The owned partners, by id and level only.</summary>
public sealed class RavaraveInventoryRes() : Protocol(ProtocolID.RavaraveInventoryRes)
{
    public List<RavaraveInfo> Ravaraves { get; set; } = null!;
}

/// <summary>The owned boosters.</summary>
public sealed class ItemInventoryRes() : Protocol(ProtocolID.ItemInventoryRes)
{
    public ItemInventory Inventory { get; set; } = null!;
}

/// <summary>The player's progress was wiped.</summary>
public sealed class ResetRes() : Protocol(ProtocolID.ResetRes);

/// <summary>Collects the energy candies recharged since the last check.</summary>
public sealed class CheckEnergyCandyReq() : Protocol(ProtocolID.CheckEnergyCandyReq);

public sealed class CheckEnergyCandyRes() : Protocol(ProtocolID.CheckEnergyCandyRes)
{
    public EnergyCandyInfo EnergyCandyInfo { get; set; } = null!;
    public DateTime server_date { get; set; }
}

/// <summary>Stores how the tutorial ended.</summary>
public sealed class TutorialReq() : Protocol(ProtocolID.TutorialReq)
{
    public eTutorialType tutorial { get; set; }
}

public sealed class TutorialRes() : Protocol(ProtocolID.TutorialRes)
{
    public int getCoin { get; set; }
}

/// <summary>Reports which later hints were shown. Never answered.</summary>
public sealed class TutorialSubReq() : Protocol(ProtocolID.TutorialSubReq)
{
    public int tutorial_sub { get; set; }
}

/// <summary>Unregisters the account. Never answered.</summary>
public sealed class UnregReq() : Protocol(ProtocolID.UnregReq);

/// <summary>Reports that the player went to rate the game.</summary>
public sealed class ReviewReq() : Protocol(ProtocolID.ReviewReq)
{
    public short ver { get; set; }
}

public sealed class ReviewRes() : Protocol(ProtocolID.ReviewRes);
