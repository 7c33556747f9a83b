/*
 * Covers key bindings at three levels: the card's buttons, the bindings in force on the host, and
 * the text kept in the store. OpenKeys goes through the settings and the assists card, Bind gives
 * an action a key, and BackToPlay closes the settings so that keys reach the level again. The last
 * test needs no level and feeds text straight to KeyMap.
 */
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Assists;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Assists;

/// <summary>The keys card and the stored keys: rebinding in a played level, what is stored, and stored text that cannot be read.</summary>
public sealed class KeysTests : IDisposable
{
    private readonly AssistedLevel level = new();

    public void Dispose() => level.Dispose();

    private UIKeysPanel OpenKeys()
    {
        level.Open(2);
        level.OpenAssists().Node.Find("KeysValue")!.GetComponent<Button>()!.Click();
        var keys = level.host.Find<UIKeysPanel>()!;
        Assert.True(keys.Node.ActiveInHierarchy);
        return keys;
    }

    /// <summary>
    /// The click makes the card wait for a key, and one frame passes before the key arrives. Tap
    /// presses in one frame and releases a frame later, so three steps see both through.
    /// </summary>
    private void Bind(UIKeysPanel card, PlayerAction action, Key key)
    {
        card.Node.Find(action + "Keys")!.GetComponent<Button>()!.Click();
        level.host.Step();
        level.Tap(key);
        level.host.Step(3);
    }

    private void BackToPlay()
    {
        level.host.Get<UIPopupController>().GetPopup<UIPopupSettings>(UIPopupController.ShowPopup.Settings)!.HidePopup(true);
        level.host.StepSeconds(1.5f);
    }

    [Fact]
    public void A_key_bound_on_the_card_plays_at_once_is_stored_and_comes_back_next_run()
    {
        var card = OpenKeys();
        Bind(card, PlayerAction.Shoot, Key.W);
        // The labels are indexed by the action's enum number, so their order must match
        // PlayerAction.
        Assert.Equal("W", card.keyValues[(int)PlayerAction.Shoot].Text);
        BackToPlay();

        // Space fires by default, so it must now do nothing. This comes before W, which sends the
        // ball off.
        level.Tap(Key.Space);
        level.host.StepSeconds(0.5f);
        Assert.Equal(Bullet.BulletState.Stop, level.Registry.bullet!.state);
        level.Tap(Key.W);
        Assert.True(level.host.StepUntil(() => level.Registry.bullet!.state == Bullet.BulletState.Move, 120), "W did not fire");

        // A second host on the same store stands for the next start of the game.
        using var nextRun = new AssistedLevel(store: level.store);
        Assert.Equal([Key.W], KeyBindings.Of(nextRun.host.Host)[PlayerAction.Shoot].Keys);
    }

    [Fact]
    public void A_key_taken_from_another_action_leaves_it_and_default_keys_puts_all_back()
    {
        var card = OpenKeys();
        Bind(card, PlayerAction.Undo, Key.Tab);

        var keys = KeyBindings.Of(level.host.Host);
        Assert.Equal([Key.Tab], keys[PlayerAction.Undo].Keys);
        // Swap has Tab and S by default, so losing Tab leaves S alone.
        Assert.Equal([Key.S], keys[PlayerAction.Swap].Keys);
        Assert.Equal("S", card.keyValues[(int)PlayerAction.Swap].Text);

        card.ResetKeys();
        // The bindings object was fetched before the reset, so the reset must change that object
        // in place for this to hold.
        Assert.Equal(KeyBindings.Defaults()[PlayerAction.Swap].Keys, keys[PlayerAction.Swap].Keys);
        Assert.Equal(KeyMap.ToText(KeyBindings.Defaults()), level.PlayerData.GetString(StoreKeys.SETTING_KEYS, ""));
    }

    [Fact]
    public void Escape_while_the_card_waits_changes_nothing_and_leaves_the_settings_open()
    {
        var card = OpenKeys();
        Bind(card, PlayerAction.Shoot, Key.Escape);

        Assert.Null(card.WaitingFor);
        Assert.Equal(KeyBindings.Defaults()[PlayerAction.Shoot].Keys, KeyBindings.Of(level.host.Host)[PlayerAction.Shoot].Keys);
        Assert.True(card.Node.ActiveInHierarchy);
        // Escape was used up by the waiting card and did not also close the settings.
        Assert.Equal(UIPopupController.ShowPopup.Settings, level.host.Get<UIPopupController>().showPopup);
    }

    [Fact]
    public void The_undo_key_takes_the_shot_back()
    {
        // Undo is off in a fresh store, so the key would have nothing to do without this.
        level.Settings.Undo = true;
        level.Open(2);
        string before = level.Fingerprint();
        level.Shoot(new System.Numerics.Vector2(5.5f, 9f));
        level.Settle();

        level.Tap(Key.U);
        Assert.True(level.host.StepUntil(() => level.host.Log.Contains("Undo: the last shot was taken back"), 120), "U did not undo");
        Assert.Equal(before, level.Fingerprint());
    }

    /// <summary>
    /// An empty badPart means the text is accepted; otherwise it is the part the log must quote. In
    /// "Shoot=W;Shoot=E" the repeat is blamed, and the valid first part is dropped with it. Numbers
    /// such as "3=W" are refused although .NET's enum parsing would accept them.
    /// </summary>
    [Theory]
    [InlineData("Shoot=W;Swap=Q,E", "")]
    [InlineData("", "")]
    [InlineData("Shoot=Nope", "Shoot=Nope")]
    [InlineData("Jump=W", "Jump=W")]
    [InlineData("Shoot=W;Shoot=E", "Shoot=E")]
    [InlineData("3=W", "3=W")]
    [InlineData("Shoot=5", "Shoot=5")]
    [InlineData("Shoot", "Shoot")]
    public void Stored_keys_are_read_whole_or_not_at_all(string text, string badPart)
    {
        var log = new MemoryLog();
        var keys = KeyMap.Apply(text, KeyBindings.Defaults(), log);

        if (badPart == "")
        {
            Assert.Empty(log.Lines);
            Assert.Equal(text == "" ? KeyBindings.Defaults()[PlayerAction.Shoot].Keys : [Key.W], keys[PlayerAction.Shoot].Keys);
            // Writing the keys as text and reading them back must give the same keys for every
            // action.
            Assert.Equal(keys.All.Select(b => b.Keys), KeyMap.Apply(KeyMap.ToText(keys), KeyBindings.Defaults(), log).All.Select(b => b.Keys));
        }
        else
        {
            Assert.Contains(log.Lines, l => l.Contains($"\"{badPart}\""));
            Assert.Equal(KeyBindings.Defaults()[PlayerAction.Shoot].Keys, keys[PlayerAction.Shoot].Keys);
        }
    }
}
