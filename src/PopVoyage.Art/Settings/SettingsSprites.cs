namespace PopVoyage.Art.Settings;

/// <summary>
/// Names of the settings and rating popups' round buttons, 128 px at 1 px per canvas unit.
/// Each switch has an "on" and an "off" look (the off one crossed out in red).
/// </summary>
public static class SettingsSprites
{
    public const string SoundOn = "ui_sound_on";
    public const string SoundOff = "ui_sound_off";
    public const string MusicOn = "ui_music_on";
    public const string MusicOff = "ui_music_off";
    public const string Home = "ui_home";
    public const string Replay = "ui_replay";
    public const string Policy = "ui_policy";
}
