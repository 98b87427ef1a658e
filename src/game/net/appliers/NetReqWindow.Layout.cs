namespace Plumtrack.Game;

public sealed partial class NetReqWindow
{
    const float SweetPitch = 60;

    /// <summary>
    /// The overlay, for the top layer of every scene that sends requests. It blocks taps at once but only fades in after a
    /// moment, because most answers come on the next step and would make the screen flicker.
    /// </summary>
    public static SceneObject Layout()
    {
        // The parade moves on by one round of sweets per loop, so the jump back cannot be seen.
        string[] sweets = ["icon_candy", "icon_lollipop", "icon_star"];
        var parade = Kit.Row("Parade", SweetPitch, Enumerable.Range(0, 9).Select(i => Kit.Icon("Sweet", sweets[i % 3], 44)))
            .With(new PositionTween { To = new Vector3(sweets.Length * SweetPitch, 0, 0), Duration = 1.5f });
        var belt = Kit.Group("Belt", parade).At(0, 20);
        belt.Clip = new Rect(-98, -30, 196, 60);

        var icon = Kit.Group("Icon",
            Kit.Cover("Cover", opacity: 0.35f),
            Kit.Panel("Panel", 260, 160),
            Kit.Well("Well", 200, 68).At(0, 20),
            belt,
            Kit.Label("Label", "One moment...", size: 20).At(0, -38));
        return Kit.Group("NetReqWindow", icon).With(new AlphaTween { Delay = 0.15f, Duration = 0.2f }, new NetReqWindow());
    }
}
