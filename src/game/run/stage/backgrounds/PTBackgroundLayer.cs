namespace Plumtrack.Game;

/// <summary>One picture of a background, which scrolls at its own speed with a copy of itself right behind it.</summary>
public sealed class PTBackgroundLayer
{
    public const float DefaultMoveStep = 32;

    public SceneObject? first;
    public SceneObject? second;

    /// <summary>The width of one copy. A layer without one never moves.</summary>
    public float sizeX;

    /// <summary>Units a second, before the speed factors.</summary>
    public float moveStep = DefaultMoveStep;
    public float x;

    /// <summary>For a layer without a copy: the width of a lead-in that is shown only once.</summary>
    public float wrapAdjust;

    internal void Prepare(SceneObject background)
    {
        if (first == null)
        {
            return;
        }

        second.Live()?.DestroyNow();
        second = null;
        x = 0;
        if (first.Get<BoxCollider>() is not { } box)
        {
            return;
        }

        box.Enabled = false;
        sizeX = box.Size.X;
        if (!first.Name.Contains("_Single"))
        {
            second = CopyOf(first);
            second.Name = $"{first.Name}_Secondary";
            background.With(second);
            second.Position = first.Position with { X = sizeX };
        }
    }

    internal void Move(float distance)
    {
        if (first == null || sizeX <= 0)
        {
            return;
        }

        x -= distance;
        if (second != null)
        {
            x %= sizeX;
            second.LocalX = x + sizeX;
        }
        else if ((sizeX - wrapAdjust) / 2 is var half && x <= -(wrapAdjust + half))
        {
            x += half;
        }

        first.LocalX = x;
    }

    static SceneObject CopyOf(SceneObject original)
    {
        var copy = new SceneObject(original.Name)
        {
            LocalPosition = original.LocalPosition,
            LocalScale = original.LocalScale,
            LocalAngle = original.LocalAngle,
            Active = original.Active,
        };
        if (original.Get<Sprite>() is { } sprite)
        {
            copy.Add(new Sprite(sprite.Picture) { Color = sprite.Color });
        }

        return copy.With(original.Children.Select(CopyOf));
    }
}
