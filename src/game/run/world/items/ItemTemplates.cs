namespace Plumtrack.Game;

/// <summary>A pickup for every row of the ITEM table, shown by the clip set of its name.</summary>
static class ItemTemplates
{
    const string Meat = "skill_item_meat";
    const float SmallWidth = 24;
    const float LargeWidth = 42;

    // The bubble of a fever item is drawn this far below the middle of its box.
    const float BubbleDrop = 10;

    [TemplateFamily(Poolables.Folder)]
    static IEnumerable<Template> All() => Poolables.Of<SysTable.ITEM>(row => row.PrefabName, (root, row) => Dress(root, row).With(Rules(row)));

    static Component[] Rules(SysTable.ITEM row) => [new SpriteAnimatable()];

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
        var width = clips.Offset.Y < LargeWidth / 2 ? SmallWidth : LargeWidth;
        var middle = clips.Offset.Y + (row.Type == SysTable.ITEM.TYPE.FEVER ? BubbleDrop : 0);
        return root.With(new ClipAnimator(clips), new BoxCollider(width, width, 0, middle));
    }
}
