namespace Plumtrack.Game;

/// <summary>The ids of the character skills that bend a rule of the runner.</summary>
static class CharacterPerks
{
    public const int TailerPoints = 3;
    public const int RushTime = 5;
    public const int FeverTime = 8;
    public const int Refill = 12;
}

/// <summary>The partner skills that bend a rule of the runner.</summary>
static class PartnerPerks
{
    public const int Speed = 2;
    public const int JellyBallTime = 3;
    public const int FeverSpeed = 13;
    public const int Revive = 18;

    static Partner Selected => Account.Instance.SelectPartner;

    public static bool Has(int skillId) => Selected.Skill.ID == skillId;

    /// <summary>The value of the selected partner's skill if it is that skill, else 0.</summary>
    public static float Bonus(int skillId) => Has(skillId) ? Selected.Skill.GetValue(Selected.SkillLevel) : 0;
}
