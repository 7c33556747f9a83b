/*
 * Drives the settings popup in a headless PopupScene and checks its effect on game state, sounds,
 * scene loads and the policy page. Each test builds its own scene, sets the game state, calls the
 * popup controller or a button handler directly, then steps simulated time before asserting,
 * because cards open and close over time. The policy tests put a recording opener into the popup
 * first, and read from it what would have been opened.
 */
using PopVoyage.Game.Core;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using PopVoyage.Game.Tests.Services;
using static PopVoyage.Game.Popups.UIPopupController;

namespace PopVoyage.Game.Tests.Level.Popups;

public sealed class SettingsTests
{
    [Theory]
    [InlineData(GameState.State.Ingame, true)]
    [InlineData(GameState.State.Pause, true)]
    [InlineData(GameState.State.GameWin, false)]
    [InlineData(GameState.State.GameOver, false)]
    [InlineData(GameState.State.Waiting, false)]
    public void The_settings_open_only_while_the_level_is_played_and_pause_it(GameState.State before, bool opens)
    {
        using var s = new PopupScene();
        // Set before the popup is requested, since this state decides whether the request is
        // accepted.
        s.GameState.state = before;

        s.Popups.DoShowPopup((int)ShowPopup.Settings);
        s.Host.StepSeconds(1f);

        Assert.Equal(opens ? ShowPopup.Settings : ShowPopup.None, s.Popups.showPopup);
        // An accepted request ends in Pause, so the Pause row shows only that opening is allowed
        // there. A refused one leaves the state as it was, for example GameWin stays GameWin.
        Assert.Equal(opens ? GameState.State.Pause : before, s.GameState.state);
        Assert.Equal(opens, s.Popups.panelPopup.ActiveSelf);
        Assert.Equal(opens ? 1 : 0, s.TimesOf("Eff_UIPopupOpen").Length);
    }

    [Fact]
    public void Closing_the_settings_lets_play_go_on_once_the_card_has_left()
    {
        using var s = new PopupScene();
        s.GameState.state = GameState.State.Ingame;
        s.Popups.DoShowPopup((int)ShowPopup.Settings);
        s.Host.StepSeconds(1f);

        s.Settings.HidePopup(true);
        // Resuming is tied to the card's exit: still paused 0.5 s after HidePopup, back in play by
        // 0.5 + 0.6 = 1.1 s.
        s.Host.StepSeconds(0.5f);
        Assert.Equal(GameState.State.Pause, s.GameState.state);
        s.Host.StepSeconds(0.6f);
        Assert.Equal(GameState.State.Ingame, s.GameState.state);
        Assert.False(s.Settings.popupContent.Node.ActiveSelf);
        Assert.Single(s.Whats, w => w == "Eff_UIPopupClose");
    }

    [Fact]
    public void Replay_and_map_go_through_the_quit_popup_which_leads_where_the_last_button_said()
    {
        using var s = new PopupScene();
        s.GameState.state = GameState.State.Ingame;
        s.Popups.DoShowPopup((int)ShowPopup.Settings);
        s.Host.StepSeconds(1f);

        s.Settings.BtnReplaySetting();
        s.Host.StepSeconds(1f);
        Assert.Equal(ShowPopup.QuitLevel, s.Popups.showPopup);
        Assert.Equal(GameState.State.Pause, s.GameState.state);
        // Both flags are compared together, because the quit popup chooses its destination from
        // them and only one may be set.
        Assert.True((s.Popups.isReplaySetting, s.Popups.isHomeSetting) == (true, false));

        // back to the settings, then the map instead: the replay is forgotten
        s.Quit.BtnPlayOnQuitLevel();
        s.Host.StepSeconds(1.5f);
        Assert.Equal(ShowPopup.Settings, s.Popups.showPopup);
        s.Settings.BtnHomeSetting();
        s.Host.StepSeconds(1f);
        Assert.True((s.Popups.isReplaySetting, s.Popups.isHomeSetting) == (false, true));

        // Cleared first so that the last assertion shows that leaving for the map does not ask for
        // a retry.
        s.PlayerData.retryOnLose = false;
        s.Quit.BtnQuitLevel();
        s.Host.StepSeconds(1f);
        Assert.Single(s.Whats, w => w == "load SelectLevel");
        Assert.False(s.PlayerData.retryOnLose);
    }

    [Fact]
    public void The_switches_click_and_turn_the_sound_managers_switches_off()
    {
        using var s = new PopupScene();
        var manager = s.Host.Get<SoundManager>();
        // Taken before the toggle, to show afterwards that the button's picture has changed.
        string shown = s.Settings.soundFxBtn.SpriteName!;
        s.Settings.ToggleSound(true);
        s.Settings.ToggleMusic(true);
        // Two clicks are expected although the first toggle has already turned the sound off.
        Assert.Equal(2, s.TimesOf("Eff_ButtonClick").Length);
        Assert.NotEqual(shown, s.Settings.soundFxBtn.SpriteName);
        Assert.Equal((SoundManager.State.Off, SoundManager.State.Off), (manager.sound, manager.music));
    }

    [Theory]
    [InlineData("https://popvoyage.example/privacy", true)]
    [InlineData("http://popvoyage.example/privacy?lang=en", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("popvoyage.example/privacy", false)]
    [InlineData("mailto:privacy@popvoyage.example", false)]
    public void Only_an_http_address_is_opened_as_the_policy_page(string address, bool opened)
    {
        using var s = new PopupScene();
        var opener = new RecordingOpener();
        s.Settings.urlOpener = opener;
        s.Settings.policyUrl = address;

        s.Settings.OpenPolicyWeb();

        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
        // A refused address must leave a log entry containing "refused", and an accepted one must
        // not.
        Assert.Equal(!opened, s.Host.Log.Contains("refused"));
    }

    [Fact]
    public void The_built_in_policy_page_is_the_one_shipped_with_the_game_opened_as_a_local_file()
    {
        using var s = new PopupScene();
        var opener = new RecordingOpener();
        s.Settings.urlOpener = opener;
        // policyUrl is left untouched here, so the default page is used. It is a file address, a
        // kind that is refused when set as policyUrl.
        s.Settings.OpenPolicyWeb();

        // Single also fails if the page is opened twice.
        var page = opener.Opened.Single();
        Assert.True(page.IsFile);
        Assert.Equal(Game.Services.PrivacyPage.LocalPath, page.LocalPath);
        // Reads the real file, so the page has to be present on disk where the tests run.
        Assert.Contains("privacy", File.ReadAllText(page.LocalPath), StringComparison.OrdinalIgnoreCase);
    }
}
