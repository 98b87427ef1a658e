namespace Plumtrack.Game;

/// <summary>The runner's state for one run: candy time, lives, room for followers and the bonuses it has been given.</summary>
public sealed class CharacterStatus
{
    const float BoosterCandyTime = 24;
    const int DoubleCoinBooster = 9;

    // Character skills.
    const int SlowDrainSkill = 10;
    const int SpeedSkill = 11;
    const int RefillSkill = 12;
    const int ShieldTimeSkill = 19;

    // Partner skills.
    const int FeverSpeedSkill = 13;
    const int LongTrainSkill = 16;
    const int LongTrainWithDropsSkill = 23;

    public float CandyTime;

    /// <summary>Lives left. The booster's extra life takes this above <see cref="MaxShield"/>.</summary>
    public int Shield;

    /// <summary>Room for followers before a random booster's bonus; <see cref="MaxTailer"/> includes it.</summary>
    public int Tailer;

    public float MaxCandyTime;
    public int MaxShield;
    public int MaxTailer;

    /// <summary>Extra candy time from the booster, used up first.</summary>
    public float BoostCandyTime;

    // Bonuses that no skill gives stay 0; the others are fractions on top of the plain value.
    public int AddScore;
    public float AddXP;
    public float AddCoin;
    public float TailerScore;
    public float AddRushTime;
    public float AddFeverTime;
    public float AddFeverSpeed;
    public float AddScoreInWaterMap;
    public float AddScoreInJellyBall;
    public float AddSpeed;
    public float AddScoreInShield;
    public float AddShieldTime;
    public float AddCandyTime;

    /// <summary>Refills the status for a character, and uses up the boosters that apply at the start.</summary>
    public void SetData(CharacterData data)
    {
        var account = Account.Instance;
        var upgrade = SysTable.Get<SysTable.AVILITY>(account.CandyPowerUpLv).CandyPowerUp;
        CandyTime = MaxCandyTime = data.Data.CandypowerCount + upgrade;
        if (account.UseCandyPowerPlusItem)
        {
            BoostCandyTime = BoosterCandyTime;
        }

        MaxShield = data.Data.LifeCount;
        Shield = account.UseLifePlusItem ? MaxShield + 1 : MaxShield;
        account.UseCandyPowerPlusItem = account.UseLifePlusItem = false;
        InGameManager.Self.Live()?.SetMaxLife(MaxShield);

        var partner = account.SelectPartner;
        Tailer = data.Data.TailCount;
        if (partner.Skill.ID is LongTrainSkill or LongTrainWithDropsSkill)
        {
            Tailer += (int)partner.Skill.GetValue(partner.SkillLevel);
        }

        MaxTailer = Tailer;

        // A stand-in the player does not own has level 0, and so no skill value. A second such runner slows it again.
        if (data.Skill.ID == SlowDrainSkill && data.SkillLevel > 0)
        {
            SlowDrain(data.Skill.GetValue(data.SkillLevel));
        }

        if (account.RandomBoosterSid > 0 && ApplyRandomBooster(SysTable.Get<SysTable.RANDOMBOOSTER>(account.RandomBoosterSid)))
        {
            account.RandomBoosterSid = 0;
        }
    }

    /// <summary>Takes a life. With n lives the runner survives n hits.</summary>
    public void Damage()
    {
        Shield--;
        if (Shield < 0 && InGameManager.Self.Live() is { IsTutorial: false } run)
        {
            run.mCharacter.SetDead(DeadControler.TYPE.DAMAGE);
        }
    }

    static void SlowDrain(float share)
    {
        var runner = Character.Self;
        runner.PerDecreaseCandyTime -= runner.PerDecreaseCandyTime * share;
    }

    /// <summary>False for the boosters that act elsewhere in the run, such as the magnet and the revive.</summary>
    bool ApplyRandomBooster(SysTable.RANDOMBOOSTER booster)
    {
        switch (booster)
        {
            case { SourceFile: 3, ID: DoubleCoinBooster }:
                InGameManager.dcoin = false;
                return true;
            case { PartnerSkill: { ID: FeverSpeedSkill } skill }:
                AddFeverSpeed = skill.GetValue(booster.SkillLv);
                return true;
            case { PartnerSkill: { ID: LongTrainSkill } skill }:
                MaxTailer += (int)skill.GetValue(booster.SkillLv);
                return true;
            case { CharacterSkill: { ID: SlowDrainSkill } skill }:
                SlowDrain(skill.GetValue(booster.SkillLv));
                return true;
            case { CharacterSkill: { ID: SpeedSkill } skill }:
                AddSpeed += skill.GetValue(booster.SkillLv);
                return true;
            case { CharacterSkill: { ID: RefillSkill } skill }:
                AddCandyTime = skill.GetValue(booster.SkillLv);
                return true;
            case { CharacterSkill: { ID: ShieldTimeSkill } skill }:
                AddShieldTime = skill.GetValue(booster.SkillLv);
                return true;
            default:
                return false;
        }
    }
}
