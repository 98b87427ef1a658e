namespace Plumtrack.Engine;

/// <summary>A button that is on or off. Radio buttons under one parent are a group: only one of them is on.</summary>
public sealed class Checkbox(SceneObject mark) : Button
{
    public bool IsRadio { get; init; }

    /// <summary>Called with the new state, whether the player or code changed it.</summary>
    public Action<bool>? Changed { get; set; }

    public bool Checked
    {
        get => mark.Active;
        set
        {
            if (value == Checked)
            {
                return;
            }

            mark.Active = value;
            if (value && IsRadio)
            {
                TurnOthersOff();
            }

            Changed?.Invoke(value);
        }
    }

    public override void Click()
    {
        Checked = IsRadio || !Checked;
        base.Click();
    }

    void TurnOthersOff()
    {
        foreach (var sibling in Object.Parent?.Children ?? [])
        {
            if (sibling.Get<Checkbox>() is { IsRadio: true } other && other != this)
            {
                other.Checked = false;
            }
        }
    }
}
