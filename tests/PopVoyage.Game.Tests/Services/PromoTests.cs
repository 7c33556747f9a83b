/*
 * Runs the app panel and the strip of app icons on a headless host and checks which apps they
 * offer, what a click stores, logs and opens, and what becomes of bad input. Panel tests set their
 * JSON as remote values through PanelRun, which steps past the load delay, and then call
 * ShowPanel, since the tiles have links to click only after the reveal. Strip tests hand their
 * JSON straight to the builder through Strip. Tests advance the host by hand, so a result that
 * needs time or a frame must be stepped for before it is asserted.
 */
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Services;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Services;

public sealed class PromoTests
{
    /// <summary>
    /// Joins ready-made JSON objects with commas. With the $$ prefix only double braces
    /// interpolate, so the single braces of the JSON stay literal.
    /// </summary>
    private static string Panel(params string[] entries) => $$"""{ "smart_house_ads": [ {{string.Join(",", entries)}} ] }""";

    /// <summary>
    /// Sets both lists in the set-up callback, so they are in place before the host is stepped.
    /// Asserting isLoaded here makes a list that fails to load stop the test at its cause, not at a
    /// later click. The caller disposes the run.
    /// </summary>
    private static AdsRun PanelRun(string big, string small)
    {
        var run = new AdsRun(remote: r =>
        {
            r.list_big_ads_value = big;
            r.list_small_ads_value = small;
        });
        run.Host.StepSeconds(Zoryn_SmartMoreAppHandler.LOAD_DELAY);
        Assert.True(run.Panel.isLoaded);
        return run;
    }

    /// <summary>Opens the panel and waits until its tiles show their links.</summary>
    private static void ShowPanel(AdsRun run)
    {
        run.Panel.ShowSmartMoreApp();
        // The extra 0.1 s takes the clock past the reveal moment, so a rounding error in summed
        // frame times cannot leave the tiles unrevealed.
        run.Host.StepSeconds(HouseAdValues.TILE_REVEAL_SECONDS + 0.1f);
    }

    [Fact]
    public void A_panel_without_apps_to_show_stays_shut()
    {
        // No list is set, so the full load delay passes without the panel loading, and the show
        // request below has to be ignored.
        using var run = new AdsRun();
        run.Host.StepSeconds(Zoryn_SmartMoreAppHandler.LOAD_DELAY);
        Assert.False(run.Panel.isLoaded);

        run.Panel.ShowSmartMoreApp();

        Assert.False(run.Panel.SmartMoreApp.ActiveSelf);
    }

    /// <summary>
    /// The rows show that the limit is read from a JSON string as well as from a number, and that
    /// an entry without one is used up after a single click.
    /// </summary>
    [Theory]
    [InlineData("\"3\"", 3)]
    [InlineData("2", 2)]
    [InlineData(null, 1)]
    public void A_panel_app_clicked_its_number_of_times_is_listed_and_no_longer_offered(string? numberClick, int clicks)
    {
        string limit = numberClick == null ? "" : $", \"number_click\": {numberClick}";
        // Two big apps are needed: once the clicked one is used up, the other must still be there
        // to take its place.
        using var run = PanelRun(
            Panel($$"""{ "app_name": "Kite", "store_link": "https://s.example/kite"{{limit}} }""",
                $$"""{ "app_name": "Reed", "store_link": "https://s.example/reed"{{limit}} }"""),
            Panel("""{ "app_name": "Moss", "store_link": "https://s.example/moss" }"""));
        ShowPanel(run);
        var big = run.Panel.bigAds;
        // The test does not assume which big app is shown first; it reads the link on the tile and
        // works out the other from it.
        string link = big.AppStoreUrl, other = link.EndsWith("kite", StringComparison.Ordinal) ? "https://s.example/reed" : "https://s.example/kite";
        string title = big.AppTitle.Text;

        for (int i = 1; i <= clicks; i++)
        {
            // Checked before each click, so the app may not be listed early. With a limit of 3 the
            // list is still empty before the third click, and that click fills it.
            Assert.Equal("", run.PlayerData.GetString(StoreKeys.LIST_MORE_APP_CLICKED, ""));
            big.ImageClick();
            Assert.Equal(i, run.PlayerData.GetInt(StoreKeys.MoreAppClicks(link), 0));
        }

        // A listed app is its id followed by a semicolon. Comparing the whole string also shows
        // that no second app was listed.
        string listed = StoreKeys.MoreAppId(link) + ";";
        Assert.Equal(listed, run.PlayerData.GetString(StoreKeys.LIST_MORE_APP_CLICKED, ""));
        Assert.Equal(clicks, run.Opener.Opened.Count(u => u.AbsoluteUri == link));
        Assert.Equal(clicks, run.CountEvents("click_more_app app_link=Text:" + link));
        Assert.Equal(clicks, run.CountEvents("click_more_app app_title=Text:" + title));

        // one more click counts but does not list the app twice
        big.ImageClick();
        Assert.Equal(listed, run.PlayerData.GetString(StoreKeys.LIST_MORE_APP_CLICKED, ""));

        // Shows the panel five times because one show could miss a used-up app that is still a
        // candidate. If the pick were an even draw between two, five shows would miss it about
        // once in 32.
        for (int show = 0; show < 5; show++)
        {
            run.Panel.HideSmartMoreApp();
            ShowPanel(run);
            Assert.Equal(other, big.AppStoreUrl);
        }
    }

    /// <summary>
    /// In the first row both small entries share group "a" and the second may not overwrite, so
    /// only link 1 is offered. "TRUE" lets the second in as well and shows that case is ignored. In
    /// the last row both share the big tile's group, so neither is offered.
    /// </summary>
    [Theory]
    [InlineData("false", "a", new[] { "https://s.example/1" })]
    [InlineData("TRUE", "a", new[] { "https://s.example/1", "https://s.example/2" })]
    [InlineData("false", "big", new string[0])]
    public void One_small_tile_per_group_unless_an_entry_may_overwrite(string overwrite, string firstGroup, string[] offered)
    {
        using var run = PanelRun(
            Panel("""{ "store_link": "https://s.example/big", "catalogue": "big" }"""),
            Panel(
                $$"""{ "store_link": "https://s.example/1", "catalogue": "{{firstGroup}}" }""",
                $$"""{ "store_link": "https://s.example/2", "catalogue": "{{firstGroup}}", "overwrite": "{{overwrite}}" }"""));
        ShowPanel(run);

        // Tiles without an app have an empty link and are dropped; sorting keeps the comparison
        // independent of tile order.
        var shown = run.Panel.listSmallAds.Select(t => t.AppStoreUrl).Where(u => u.Length > 0).Order();
        Assert.Equal(offered, shown);
    }

    /// <summary>
    /// The rows cover other schemes, command text, a bare path and an https prefix with no host, so
    /// the right scheme alone is not enough.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://s.example/app")]
    [InlineData("xdg-open; rm -rf ~")]
    [InlineData("/usr/bin/calculator")]
    [InlineData("https://")]
    public void A_store_link_that_is_not_http_is_refused_and_never_reaches_the_opener(string link)
    {
        var opener = new RecordingOpener();
        var log = new MemoryLog();

        Assert.False(StorePage.Open(link, opener, log));

        Assert.Empty(opener.Opened);
        Assert.Single(log.Lines, l => l.StartsWith("Store page: refused", StringComparison.Ordinal));
        // A good link through the same opener shows that the empty list above came from the
        // refusal, not from a recorder that misses calls. The query string must arrive unchanged.
        Assert.True(StorePage.Open("https://s.example/app?id=1", opener, log));
        Assert.Equal(["https://s.example/app?id=1"], opener.Opened.Select(u => u.AbsoluteUri));
    }

    /// <summary>
    /// Click counts are kept under a key made from the link, so a link spelled like a key of the
    /// game must not end up writing to that key.
    /// </summary>
    [Theory]
    [InlineData("BestLevelFinish")]
    [InlineData("level")]
    [InlineData("current_live")]
    [InlineData("NumberStar_5")]
    [InlineData("LIST_MORE_APP_CLICKED_KEY")]
    public void A_panel_link_that_names_a_store_key_changes_nothing_in_the_store(string link)
    {
        using var run = PanelRun(
            Panel($$"""{ "app_name": "Trap", "store_link": "{{link}}", "number_click": 1 }"""),
            Panel("""{ "app_name": "Moss", "store_link": "https://s.example/moss" }"""));
        // The seeds are all nonzero, so a counter written over any of these keys, or a reset,
        // would show in the tuple below.
        run.PlayerData.SetInt(StoreKeys.BEST_LEVEL_FINISH, 4);
        run.PlayerData.SetInt(StoreKeys.LEVEL, 4);
        run.PlayerData.SetInt(StoreKeys.CURRENT_LIVE, 2);
        run.PlayerData.SetNumberStar(5, 1);
        ShowPanel(run);

        for (int i = 0; i < 3; i++) run.Panel.bigAds.ImageClick();

        // The empty last element shows that a refused click does not use the app up, even though
        // its limit is 1.
        Assert.Equal((4, 4, 2, 1, ""), (run.PlayerData.BestLevelFinish, run.PlayerData.CurrentLevel, run.PlayerData.GetLives(),
            run.PlayerData.GetNumberStar(5), run.PlayerData.GetString(StoreKeys.LIST_MORE_APP_CLICKED, "")));
        Assert.Empty(run.Opener.Opened);
        // One log line per click: the refusal is repeated each time, not remembered after the
        // first.
        Assert.Equal(3, run.Host.Log.Lines.Count(l => l.StartsWith($"Store page: refused '{link}'", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_strip_icon_with_a_bad_link_logs_its_click_but_opens_nothing()
    {
        using var run = new AdsRun();
        var strip = Strip(run, """{ "list_view_ads": [ { "app_name": "Odd", "store_link": "file:///etc/passwd", "img_link": "file:///tmp/x.png" } ] }""");

        strip.Rebuild();
        run.Host.Step();
        strip.listViewAds[0].IconClick();

        Assert.Empty(run.Opener.Opened);
        // The click event is logged although the link is refused, so analytics count the press and
        // not a successful opening.
        Assert.Contains("click_list_view_ads app_name=Text:Odd", run.Analytics.Events);
        Assert.Contains(run.Host.Log.Lines, l => l.Contains("picture 'file:///tmp/x.png' refused", StringComparison.Ordinal));
        // The picture address was refused too, so the icon must still have the placeholder sprite.
        Assert.Equal(RemotePictureSprite, strip.listViewAds[0].app_icon.SpriteName);
    }

    /// <summary>
    /// The rows are truncated JSON, an object without the expected list, and an array at the root.
    /// Each must end in the same log message, not in an exception.
    /// </summary>
    [Theory]
    [InlineData("""{ "list_view_ads": [ { "app_name": "A" }, """)]
    [InlineData("""{ "apps": [] }""")]
    [InlineData("""[ 1, 2 ]""")]
    public void A_broken_strip_list_is_logged_and_leaves_the_strip_empty(string json)
    {
        using var run = new AdsRun();
        var strip = Strip(run, json);

        strip.Rebuild();
        run.Host.Step();

        Assert.Empty(strip.listViewAds);
        // Checks the scene nodes as well as the list, since icons left under the content node
        // would still be in the scene.
        Assert.Empty(strip.m_RectContentHorizontal.Node.Children);
        // an empty band is not shown at all, nor does it take presses
        Assert.Equal((0f, false), (strip.shown!.Alpha, strip.shown.BlocksRaycasts));
        Assert.Contains(run.Host.Log.Lines, l => l.StartsWith("Promoted apps: the list is not", StringComparison.Ordinal));
    }

    [Fact]
    public void The_strip_keeps_one_icon_per_app_type_and_sizes_its_content()
    {
        using var run = new AdsRun();
        var strip = Strip(run, """
            { "list_view_ads": [
                { "app_name": "A", "type_app": "puzzle", "store_link": "https://s.example/a", "img_link": "https://s.example/a.png" },
                { "app_name": "B", "type_app": "puzzle" },
                { "app_name": "C", "type_app": "puzzle" } ] }
            """);

        strip.Rebuild();
        run.Host.Step(2);

        // All three apps have type "puzzle", so one icon remains. The test does not fix which app
        // that is, and so the picture check at the end depends on whether the icon has a picture
        // address.
        var icon = Assert.Single(strip.listViewAds);
        Assert.Equal(1f, strip.shown!.Alpha);
        Assert.Equal(215f, strip.m_RectContentHorizontal.SizeDelta.X);
        // A destroyed node can still be among the children, so only live ones are counted.
        Assert.Equal(1, run.Host.Find("Content")!.Children.Count(c => !c.IsDestroyed));
        // the picture arrived and replaced the placeholder only for the icon that has one
        Assert.Equal(icon.url_image.Length > 0, icon.app_icon.SpriteName != RemotePictureSprite);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_strip_is_rebuilt_ten_seconds_after_a_resume_only_with_internet(bool online, int icons)
    {
        using var run = new AdsRun();
        run.Network.IsReachable = online;
        var strip = Strip(run, """{ "list_view_ads": [ { "app_name": "A" } ] }""");
        run.Host.Step();

        // Rebuild is not called here; elapsed time has to trigger it. One second before the limit
        // the strip is still empty, and the next 1.5 s end half a second past it.
        run.Host.StepSeconds(HouseAdValues.STRIP_REBUILD_SECONDS - 1f);
        Assert.Empty(strip.listViewAds);
        run.Host.StepSeconds(1.5f);

        Assert.Equal(icons, strip.listViewAds.Count);
    }

    /// <summary>
    /// Sprite name an icon has while no downloaded picture has replaced it.
    /// </summary>
    private const string RemotePictureSprite = "promo_placeholder";

    /// <summary>
    /// Adds the parent to the host's kept nodes, so that stepping the host reaches the strip, and
    /// gives it a canvas before the strip is built beneath it.
    /// </summary>
    private static Zoryn_ListViewAds Strip(AdsRun run, string json)
    {
        var parent = new Engine.Scene.Node("StripParent");
        run.Host.Scenes.Kept.Add(parent);
        parent.AddComponent<Canvas>();
        return PromoStripBuilder.Build(parent.AddComponent<RectTransform>(), run.Promo, json);
    }
}
