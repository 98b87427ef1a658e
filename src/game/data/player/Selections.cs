namespace Plumtrack.Game;

/// <summary>A character by its table rows and the level the player owns it at (0 when not owned).</summary>
public sealed class CharacterData
{
    SysTable.CHARACTER mData = null!;
    SysTable.CHARACTERSKILL mSkill = null!;
    int mSkillLevel = 1;

    /// <summary>Unset until a character is bound.</summary>
    public SysTable.CHARACTER Data { get => mData; set => mData = value; }

    public SysTable.CHARACTERSKILL Skill { get => mSkill; set => mSkill = value; }

    public int SkillLevel { get => mSkillLevel; set => mSkillLevel = value; }

    /// <summary>Binds the record to a character; 0 empties it.</summary>
    public void SetCharacter(int sid)
    {
        if (sid == 0)
        {
            (mData, mSkill, mSkillLevel) = (null!, null!, 1);
            return;
        }

        mData = SysTable.Get<SysTable.CHARACTER>(sid);
        mSkill = SysTable.Get<SysTable.CHARACTERSKILL>(mData.CharacterSkill);
        mSkillLevel = Account.Instance.GetCharacterLv(sid);
    }
}

/// <summary>The selected partner by its table rows and level. The one record is rebound in place.</summary>
public sealed class Partner
{
    /// <summary>Unset until the account is initialised.</summary>
    public SysTable.PARTNER Data { get; set; } = null!;

    public SysTable.PARTNERSKILL Skill { get; set; } = null!;
    public int SkillLevel { get; set; } = 1;

    public void SetPartner(int sid)
    {
        Data = SysTable.Get<SysTable.PARTNER>(sid);
        Skill = SysTable.Get<SysTable.PARTNERSKILL>(Data.Skill);
        SkillLevel = Account.Instance.GetPartnerLv(sid);
    }
}
