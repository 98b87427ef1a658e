using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

/// <summary>A card of the relief list: an owned character other than the main one.</summary>
public sealed class WalkTagSlot : CastSlot<WalkTagSlot>
{
    static readonly Vector3 modelPlace = new(3, -27, -10);

    public static readonly List<CHARACTER> mDatas = [];

    public CHARACTER? mData;

    protected override int RowCount => mDatas.Count;

    protected override bool IsChosen => mData != null && mData.ID == Player.SelectWalkTagCharacter?.Data?.ID;

    public static SceneObject ListLayout() => Cards(() => new WalkTagSlot().Layout());

    public static void ClearDatas() => mDatas.Clear();

    public static void SetData(int id) => mDatas.Add(Get<CHARACTER>(id));

    public static void ResetSlots() => RedrawAll();

    /// <summary>Makes a character the relief runner and marks the choice to be sent. The caller saves the store.</summary>
    public static void Choose(int id)
    {
        Player.SetWalkTagCharacter(id);
        Player.SendWalkTagCharacterID = true;
        PrefsStore.SetInt(Account.SelectedReliefKey, id);
    }

    public void SelectCharacter()
    {
        Choose(mData!.ID);
        PrefsStore.Save();
        ResetSlots();
    }

    public void Reset()
    {
        if (mData == null)
        {
            return;
        }

        ShowTitle(mData.Name, mData.CharacterClass);
        ShowStanding(mData, modelPlace, scale: 1);
        mLevel.SetNumber(Player.GetCharacterLv(mData.ID));
        ShowChoice();
    }

    protected override void DrawRow()
    {
        mData = mDatas[mIndex];
        Reset();
    }

    // Without a relief runner yet, the cards are drawn afresh on every step.
    protected override void OnStep()
    {
        mIsChanged &= Player.SelectWalkTagCharacter != null;
        base.OnStep();
    }

    SceneObject Layout() => Face("Slot", bottom: -46, modelPlace.Y)
        .With(Kit.Group("Info", LevelParts()).With(SelectParts(SelectCharacter, 0, TextWidth)))
        .With(new BoxCollider(CardWidth, CardHeight), this);
}
