/*
 * Keeps the options in static fields backed by integers in PrefsStore. Getters go through Read,
 * which loads on first use; setters go through Change, which ignores an equal value and otherwise
 * marks the options dirty, which by default saves them. The two sound options also update the mute
 * state. DeviceInfo.StaticInit must run before the first load, because it supplies the default for
 * HighSpec.
 */
namespace Plumtrack.Game;

/// <summary>The player's options. They are read on first use and every change is saved at once.</summary>
public static class GameSettings
{
    const string HighSpecKey = "GameSettings.HighSpec";
    const string SfxOnKey = "GameSettings.SfxOn";
    const string BgmOnKey = "GameSettings.BgmOn";
    const string PushNotificationsKey = "GameSettings.PushNotifications";
    const string ScreenStepKey = "GameSettings.ScreenStep";

    /// <summary>
    /// These initial values last only until Load replaces them.
    /// </summary>
    static bool _highSpec;
    static bool _sfxOn = true;
    static bool _bgmOn = true;
    static bool _pushNotifications = true;
    static int _screenStep = 1;

    public static bool loaded;
    public static bool dirtied;
    /// <summary>
    /// When false, changes stay in memory until SaveIfModified or Save is called.
    /// </summary>
    public static bool saveImmediately = true;

    public static bool HighSpec
    {
        get => Read(ref _highSpec);
        set => Change(ref _highSpec, value);
    }

    public static bool SfxOn
    {
        get => Read(ref _sfxOn);
        set => SwitchSound(ref _sfxOn, value, "ui_click");
    }

    public static bool BgmOn
    {
        get => Read(ref _bgmOn);
        set => SwitchSound(ref _bgmOn, value, "bgm_lobby");
    }

    public static bool PushNotifications
    {
        get => Read(ref _pushNotifications);
        set => Change(ref _pushNotifications, value);
    }

    /// <summary>The brightness step of the run's scenery.</summary>
    public static int ScreenStep
    {
        get => Read(ref _screenStep);
        set => Change(ref _screenStep, value);
    }

    public static void LoadIfRequired()
    {
        if (!loaded)
        {
            Load();
        }
    }

    /// <summary>
    /// Replaces the values in memory, so a change not yet saved is lost.
    /// </summary>
    public static void Load()
    {
        _highSpec = GetBool(HighSpecKey, DeviceInfo.highSpecByDefault);
        _sfxOn = GetBool(SfxOnKey, true);
        _bgmOn = GetBool(BgmOnKey, true);
        _pushNotifications = GetBool(PushNotificationsKey, true);
        _screenStep = GetInt(ScreenStepKey, 1);
        loaded = true;
        dirtied = false;
        ApplySettings();
    }

    /// <summary>
    /// Writes every option, not just the changed one, so a default taken from the device becomes a
    /// stored value. Load first, or the initial values overwrite the stored ones.
    /// </summary>
    public static void Save()
    {
        SetBool(HighSpecKey, _highSpec);
        SetBool(SfxOnKey, _sfxOn);
        SetBool(BgmOnKey, _bgmOn);
        SetBool(PushNotificationsKey, _pushNotifications);
        SetInt(ScreenStepKey, _screenStep);
        PrefsStore.Save();
        dirtied = false;
    }

    public static void SaveIfModified()
    {
        if (dirtied)
        {
            Save();
        }
    }

    /// <summary>
    /// Passing false drops the pending save but keeps the changed values in memory.
    /// </summary>
    public static void SetDirty(bool flag = true)
    {
        dirtied = flag;
        if (saveImmediately)
        {
            SaveIfModified();
        }
    }

    /// <summary>Mutes or unmutes music and effects to match the options.</summary>
    public static void ApplySettings()
    {
        // Gives the sound instance or null; with null nothing is muted, and this must be called
        // again once one exists.
        var sound = PTSound.DoesInstanceExist();
        sound?.SetGroupDisabled("bgm", !_bgmOn);
        sound?.SetGroupDisabled("sfx", !_sfxOn);
    }

    /// <summary>
    /// Stored as 1 or 0, but any nonzero number reads as true.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) != 0;

    public static int GetInt(string key, int defaultValue) => PrefsStore.GetInt(key, defaultValue);

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void SetInt(string key, int value) => PrefsStore.SetInt(key, value);

    /// <summary>
    /// Taking the option by reference matters: the load runs first, and the return then sees the
    /// loaded value.
    /// </summary>
    static T Read<T>(ref T option)
    {
        LoadIfRequired();
        return option;
    }

    /// <summary>
    /// Reading first compares against the stored value and keeps a later first load from
    /// overwriting the new one. If 0 is stored for SfxOn, setting false returns false and saves
    /// nothing.
    /// </summary>
    static bool Change<T>(ref T option, T value) where T : IEquatable<T>
    {
        if (Read(ref option).Equals(value))
        {
            return false;
        }

        option = value;
        SetDirty();
        return true;
    }

    static void SwitchSound(ref bool option, bool on, string confirmation)
    {
        if (!Change(ref option, on))
        {
            return;
        }

        // Unmute before playing, or the confirmation could fall in a group that is still disabled.
        ApplySettings();
        if (on)
        {
            PTSound.Play(confirmation);
        }
    }
}
