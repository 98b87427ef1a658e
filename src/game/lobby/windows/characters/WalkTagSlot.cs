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

    protected override bool HoldsRow => mData != null;

    public static SceneObject ListLayout() => Cards(() => new WalkTagSlot().Layout());

    public static void ClearDatas() => mDatas.Clear();

    public static void SetData(int id) => mDatas.Add(Get<CHARACTER>(id));

    /// <summary>Draws every card at once with the index it has.</summary>
    public static void ResetSlots()
    {
        foreach (var slot in mSlots)
        {
            slot.Reset();
        }
    }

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

    /// <summary>
    /// Takes the row of the card's index and draws it. A card of the first page without a row goes; a later one keeps
    /// drawing the row it had.
    /// </summary>
    public void Reset()
    {
        if (mIndex < mDatas.Count)
        {
            mData = mDatas[mIndex];
            Object.Active = true;
        }
        else if (mIndex < SlotCount)
        {
            mData = null;
            Object.Active = false;
        }

        if (mData == null)
        {
            return;
        }

        ShowTitle(mData.Name, mData.CharacterClass);
        ShowStanding(mData, modelPlace, scale: 1);
        mLevel.SetNumber(Player.GetCharacterLv(mData.ID));
        mSelectButton.Require<Button>().Enabled = true;
        ParkChoice();
    }

    protected override void DrawRow() => PlaceAndReset();

    protected override void DrawNoRow() => PlaceAndReset();

    // Without a relief runner yet, the cards are drawn afresh on every step.
    protected override void CheckSelection()
    {
        base.CheckSelection();
        mIsChanged &= Player.SelectWalkTagCharacter != null;
    }

    // The cards stand at their index's place in the row, wherever the jumps have left them.
    void PlaceAndReset()
    {
        Object.LocalPosition = new Vector3(Pitch * mIndex, 0, 0);
        Reset();
    }

    SceneObject Layout() => Face("Slot", bottom: -46, modelPlace.Y)
        .With(Kit.Group("Info", LevelParts()).With(SelectParts(SelectCharacter, 0, TextWidth)))
        .With(new BoxCollider(CardWidth, CardHeight), this);
}
