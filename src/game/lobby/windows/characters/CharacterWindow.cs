using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

/// <summary>A popup about one character. Only one of them is open at a time.</summary>
public abstract class CharacterWindow() : CastWindow(height: 410)
{
    /// <summary>Candy power, lives, followers and the skill in brief.</summary>
    public readonly Label[] mAbilitys = new Label[4];

    public CHARACTER mData = null!;
    public CHARACTERSKILL mSkillData = null!;

    /// <summary>Fills the window and opens it.</summary>
    public virtual void SetCharacter(CHARACTER data)
    {
        if (IsAnotherOpen<CharacterWindow>())
        {
            return;
        }

        mData = data;
        mSkillData = Get<CHARACTERSKILL>(data.CharacterSkill);
        Describe(data.Name, data.CharacterClass, data.TextId);
        data.SetAbilityLebels(mAbilitys, 0);
        ShowOffer();
        ShowWith(CastParts.ModelOf(data));
    }

    public override void HideTrue()
    {
        base.HideTrue();
        mModel.Live()?.DestroyNow();
    }

    /// <summary>Draws the levels, the price and the buttons for <see cref="mData"/>.</summary>
    protected abstract void ShowOffer();

    protected SceneObject Frame() => Frame("Ability3", out mAbilitys[3])
        .With(Kit.Well("Abilities", ColumnWidth, 80).At(ColumnX, 126))
        .With(Ability(0, "icon_candy", "Candy time"))
        .With(Ability(1, "icon_heart", "Hearts"))
        .With(Ability(2, "icon_follower", "Followers"));

    /// <summary>Asks the server for the character, unless the player is short of its price.</summary>
    protected void Purchase(bool forGems)
    {
        if (forGems ? Shortage.OfGems(mData.CashCost) : Shortage.OfCoins(mData.CoinCost))
        {
            return;
        }

        GameSystem.redhat = true;
        var request = new BuyCharacterReq { Sid = mData.ID, BuyType = (short)(forGems ? 1 : 2) };
        NetReqWindow.Request(request, NetReqWindow.Self.OnBuyCharacter, true);
    }

    /// <summary>
    /// The frame of a window that sells a character: the skill in brief only, without its rows at two levels, and the
    /// abilities lowered into the room that they leave.
    /// </summary>
    protected SceneObject OfferFrame()
    {
        const float Lowered = 68;
        var frame = Frame();
        foreach (var part in frame.Children)
        {
            if (part.Name.StartsWith("Skill", StringComparison.Ordinal))
            {
                part.Active = false;
            }
            else if (part.Name.StartsWith("Abilit", StringComparison.Ordinal))
            {
                part.LocalY -= Lowered;
            }
        }

        return frame;
    }

    SceneObject[] Ability(int number, string sprite, string caption)
    {
        var x = ColumnX + 4 + (number - 1) * 92;
        return
        [
            Kit.Icon($"AbilityIcon{number}", sprite, 32).At(x - 20, 138),
            Kit.Label($"Ability{number}", "", TextStyle.Heading, 46, Pivot.Left).At(x + 1, 138).Out(out mAbilitys[number]),
            Kit.Label($"AbilityName{number}", caption, TextStyle.Small, size: 14).At(x, 106),
        ];
    }
}
