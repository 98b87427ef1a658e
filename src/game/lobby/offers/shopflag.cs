using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

#pragma warning disable CS8981 // The name is all lower case.

/// <summary>Lights the badges on the shop's tabs while the player's coins would level up a character or a partner.</summary>
public sealed class shopflag : Component
{
    const int Follow = 1;
    const int CharactersSeen = 2;
    const int PartnersSeen = 3;
    const int PartnersDismissed = 7;

    public static shopflag Instance { get; private set; } = null!;

    /// <summary>The badges for characters.</summary>
    public SceneObject[] levelflag = [];

    /// <summary>The badges for partners.</summary>
    public SceneObject[] levelflag1 = [];

    /// <summary>The rows of the partner looked at last.</summary>
    public PARTNER? mDatas;
    public PARTNERSKILL? mSkillDatas;

    /// <summary>The rows of the character looked at last.</summary>
    public CHARACTERSKILL? mSkillData;
    public CHARACTER? mData;

    bool CanRaise(NetLocalDB.CharacterInfo character)
    {
        mData = Get<CHARACTER>(character.Sid);
        mSkillData = Get<CHARACTERSKILL>(mData.CharacterSkill);
        return character.Level < SKILL.MaxLevel && Account.Instance.Coin >= mSkillData.C_upcostLv[character.Level];
    }

    bool CanRaise(NetLocalDB.RavaraveInfo partner)
    {
        mDatas = Get<PARTNER>(partner.Sid);
        mSkillDatas = Get<PARTNERSKILL>(mDatas.Skill);
        return partner.Level < SKILL.MaxLevel && Account.Instance.Coin >= mSkillDatas.P_upcostLv[partner.Level];
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStep()
    {
        switch (GameSystem.ShopShowFlag)
        {
            case Follow:
                Light(levelflag, NetModuleLocal.db.CharacterInven.Exists(CanRaise));
                Light(levelflag1, NetModuleLocal.db.RavaraveInven.Exists(CanRaise));
                break;
            case CharactersSeen:
                Light(levelflag, false);
                GameSystem.shopclose = false;
                break;
            case PartnersSeen or PartnersDismissed:
                Light(levelflag1, false);
                GameSystem.shopclose1 = false;
                break;
        }
    }

    static void Light(SceneObject[] badges, bool lit)
    {
        foreach (var badge in badges)
        {
            badge.Active = lit;
        }
    }
}
