/*
 * Builds the templates from which pickups are made. For each row, Dress gives the root its picture
 * and hit box, and Rules adds the components that decide its behaviour. Item later finds its row
 * again through the SID set here.
 */
namespace Plumtrack.Game;

/// <summary>A pickup for every row of the ITEM table, shown by the clip set of its name.</summary>
static class ItemTemplates
{
    const string Meat = "skill_item_meat";
    const int Gem = 52;
    const float SmallWidth = 24;
    const float LargeWidth = 42;

    [TemplateFamily(Poolables.Folder)]
    static IEnumerable<Template> All() =>
        Poolables.Of<SysTable.ITEM>(row => row.PrefabName, (root, row) => Dress(root, row).With(Rules(row)));

    /// <summary>
    /// The ATTACK arm stands first so that type wins over row number. It alone adds AttackItem, and
    /// the others add DropItem, which lets a pickup be thrown.
    /// </summary>
    static Component[] Rules(SysTable.ITEM row) => row.ID switch
    {
        _ when row.Type == SysTable.ITEM.TYPE.ATTACK => [new Item { SID = row.ID }, new AttackItem()],
        Item.Bullet => [new Item { SID = row.ID }, new DropItem(), new SkillBullet()],
        >= Item.FirstNote and <= Item.LastNote => [new SkillNote { SID = row.ID }, new DropItem()],
        Gem => [new SkillNote { SID = row.ID, Type = SkillNote.TYPE.Jewel }, new DropItem()],
        _ => [new Item { SID = row.ID }, new DropItem()],
    };

    static SceneObject Dress(SceneObject root, SysTable.ITEM row)
    {
        if (row.Type == SysTable.ITEM.TYPE.ATTACK)
        {
            return Rigged.Attach(root, $"track/{root.Name}", "Stay").With(new BoxCollider(LargeWidth, LargeWidth, 0, -20));
        }

        if (root.Name == Meat)
        {
            return root.With(Rigged.Create($"track/{Meat}", loop: false)).With(new BoxCollider(LargeWidth, LargeWidth, 0, 20));
        }

        var clips = ClipSet.Get(root.Name);
        // A clip offset of 20 gives a box 24 wide, and 21 or more gives 42. Item enlarges the box
        // further by its BoxShare.
        var width = clips.Offset.Y < LargeWidth / 2 ? SmallWidth : LargeWidth;
        // Raised for fever rows by the same amount Item lowers the bubble, which brings the bubble
        // back to the picture's middle.
        var middle = clips.Offset.Y + (row.Type == SysTable.ITEM.TYPE.FEVER ? Item.BubbleDrop : 0);
        return root.With(new ClipAnimator(clips), new BoxCollider(width, width, 0, middle));
    }
}
