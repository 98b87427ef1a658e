/*
 * Builds the options popup: a row of settings, a row of code links and a row of account links,
 * with a help button at the corner. Music and Sounds each get two buttons in one spot, and
 * UpdateSettings shows the one that matches the setting. Layout also fills the window's fields for
 * those buttons and the brightness icon, which the rest of the class relies on.
 */
namespace Plumtrack.Game;

public sealed partial class OptionWindow
{
    const float SettingWidth = 176;
    const float SwitchWidth = 140;
    const float SwitchHeight = 44;
    const float SwitchY = -30;

    public static SceneObject Layout()
    {
        var window = new OptionWindow();
        // This sprite stays only if the stored step has no entry in ScreenStepWords; otherwise
        // OnCreate replaces it.
        var brightness =
            Kit.SpriteButton("ScreenStep", "button_font_nomal", Tone.Gold, window.ScreenStep, SwitchWidth, SwitchHeight);
        window.mScreenStepIcon = brightness.Require<Image>("icon");
        return Kit.Popup(window, "Options", 620, 350).With(
            Kit.RoundButton("Help", "icon_book", "", Tone.Gold, () => TutorialWindow.Self.Show(), 46).At(-296, 163, -1),
            Kit.Row("Settings", SettingWidth + 12,
                Setting("Music", "icon_music",
                    window.Switch("1_On", on: true).Out(out window.mOnBgmBtn),
                    window.Switch("1_Off", on: false).Out(out window.mOffBgmBtn)),
                Setting("Sounds", "icon_sound",
                    window.Switch("2_On", on: true).Out(out window.mOnSoundBtn),
                    window.Switch("2_Off", on: false).Out(out window.mOffSoundBtn)),
                Setting("Scenery", "icon_sun", brightness.At(0, SwitchY))).At(0, 62),
            Kit.Row("Codes", SettingWidth + 12,
                Link("Tutorial", "icon_flag", Tone.Soda, window.goGudio),
                Link("Coupon", "icon_ticket", Tone.Soda, window.Coupon),
                Link("Gift code", "icon_gift", Tone.Soda, window.ShowGiftCodeWindow)).At(0, -52),
            Kit.Row("Account", SettingWidth + 12,
                Link("Support", "icon_help", Tone.Quiet, window.QnA),
                Link("Log out", "icon_exit", Tone.Quiet, window.GameOut),
                Link("Unregister", "icon_trash", Tone.Quiet, () => GameOutWindow.Self.Show())).At(0, -114));
    }

    static SceneObject Setting(string name, string icon, params SceneObject[] controls) =>
        Kit.Card(name, SettingWidth, 130).With(Kit.Amount("Name", icon, name).At(0, 28)).With(controls);

    static SceneObject Link(string text, string icon, Tone tone, Action clicked) =>
        Kit.IconButton(text, icon, text, tone, clicked, SettingWidth, 48);

    /// <summary>
    /// The name ties the button to its setting, since SetOnOff goes by it; the on argument picks
    /// only the look. Clicking "1_On" sets BgmOn to false, and "1_Off" then appears in its place.
    /// </summary>
    SceneObject Switch(string name, bool on)
    {
        var (icon, text, tone) = on ? ("icon_check", "On", Tone.Go) : ("icon_close", "Off", Tone.Quiet);
        // Made without an action, because the handler passes the button itself and so can only be
        // set once it exists.
        var button = Kit.IconButton(name, icon, text, tone, null, SwitchWidth, SwitchHeight);
        button.Require<Button>().Clicked = () => SetOnOff(button);
        return button.At(0, SwitchY);
    }
}
