namespace Plumtrack.Game;

/// <summary>Finishing touches for what the <see cref="Kit"/> builds. Each returns the object.</summary>
public static class Touches
{
    // A button wider than this moves less under the pointer, so that its edges travel no further.
    const float FullMotionWidth = 160;

    /// <summary>Makes any object a button of that size: a card, a row, a picture in a group.</summary>
    public static SceneObject OnTap(this SceneObject target, Action? clicked, float width, float height)
    {
        (target.Get<BoxCollider>() ?? target.Add<BoxCollider>()).Size = new Vector3(width, height, 0);
        return target.With(new Button(clicked) { Feedback = Kit.PlayClick, Motion = Math.Min(1, FullMotionWidth / width) });
    }

    /// <summary>Lets the back key click this button while nothing covers it, as it does a close control.</summary>
    public static SceneObject AnswersBack(this SceneObject button)
    {
        button.Require<Button>().AnswersBack = true;
        return button;
    }

    /// <summary>Takes the click from a button whose action plays a sound of its own.</summary>
    public static SceneObject Silent(this SceneObject button)
    {
        button.Require<Button>().Feedback = null;
        return button;
    }

    /// <summary>Starts a button off disabled.</summary>
    public static SceneObject Greyed(this SceneObject button)
    {
        button.Require<Button>().Enabled = false;
        return button;
    }

    /// <summary>Colours a label or multiplies the colours of an image.</summary>
    public static SceneObject Tinted(this SceneObject widget, Color color)
    {
        widget.Require<Widget>().Color = color;
        return widget;
    }

    public static SceneObject Named(this SceneObject target, string name)
    {
        target.Name = name;
        return target;
    }

    /// <summary>Renames a child, for code that looks for it under another name than the kit's.</summary>
    public static SceneObject Renaming(this SceneObject parent, string child, string name)
    {
        parent.Require(child).Name = name;
        return parent;
    }

    /// <summary>Swells and shrinks for ever, to catch the eye.</summary>
    public static SceneObject Pulsing(this SceneObject target, float amount = 0.06f) =>
        target.With(Swinging(new ScaleTween { From = target.LocalScale, To = target.LocalScale * (1 + amount) }));

    /// <summary>Floats to and fro from where it stands, so place it first.</summary>
    public static SceneObject Bobbing(this SceneObject target, float x = 0, float y = 6) =>
        target.With(Swinging(
            new PositionTween { From = target.LocalPosition, To = target.LocalPosition + new Vector3(x, y, 0) }));

    /// <summary>Turns clockwise for ever.</summary>
    public static SceneObject Spinning(this SceneObject target, float seconds) =>
        target.With(new AngleTween { To = -360, Duration = seconds, Style = TweenStyle.Loop });

    static Tween Swinging(Tween tween)
    {
        (tween.Duration, tween.Easing, tween.Style) = (0.6f, Easing.SineInOut, TweenStyle.PingPong);
        return tween;
    }
}
