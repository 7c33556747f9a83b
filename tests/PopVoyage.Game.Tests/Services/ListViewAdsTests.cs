/*
 * Tests how FireBaseController turns the promoted apps JSON into RemoteSettings.listViewAdsData.
 * The controller starts with a fallback text and parses it after a delay; a text in
 * list_view_ads_value takes its place. The tests either step the host past that delay or call
 * ParseListViewAdsJsonData directly, then read the list and the log.
 */
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Tests.Services;

public sealed class ListViewAdsTests
{
    private const string TwoApps = """
        { "list_view_ads": [
            { "app_name": "Kite Run", "type_app": "arcade", "img_link": "https://a.example/k.png", "store_link": "https://a.example/k" },
            { "app_name": "Moss", "store_link": 42 } ] }
        """;

    [Fact]
    public void The_fallback_list_is_parsed_five_seconds_after_start()
    {
        using var run = new FireBaseRun(new MemoryStore(), listViewAdJsonData: TwoApps);
        // Stops half a second short of the delay and then steps to half a second past it, which
        // leaves room for the frames already run by the constructor.
        run.Host.StepSeconds(FireBaseController.LIST_VIEW_ADS_DELAY - 0.5f);
        Assert.Empty(run.Remote.listViewAdsData);

        run.Host.StepSeconds(1f);

        // Sorted by name because parsing shuffles the entries.
        var apps = run.Remote.listViewAdsData.OrderBy(a => a.app_name).ToArray();
        Assert.Equal(("Kite Run", "arcade", "https://a.example/k.png", "https://a.example/k"), (apps[0].app_name, apps[0].app_type, apps[0].url_image, apps[0].url_store));
        // absent members stay empty; a number is taken as its text
        Assert.Equal(("Moss", "", "", "42"), (apps[1].app_name, apps[1].app_type, apps[1].url_image, apps[1].url_store));
    }

    [Fact]
    public void A_remote_list_replaces_the_fallback_and_is_shuffled_by_the_seeded_random()
    {
        string names = string.Join(",", Enumerable.Range(1, 8).Select(i => $$"""{ "app_name": "{{i}}" }"""));
        var orders = new List<string>();
        for (int launch = 0; launch < 2; launch++)
        {
            using var run = new FireBaseRun(new MemoryStore(), listViewAdJsonData: TwoApps);
            // The remote text has to be set before the parse, which also copies it into
            // ListViewAdJsonData.
            run.Remote.list_view_ads_value = $$"""{ "list_view_ads": [ {{names}} ] }""";
            run.Controller.ParseListViewAdsJsonData();
            Assert.Equal(run.Remote.list_view_ads_value, run.Controller.ListViewAdJsonData);
            orders.Add(string.Join(",", run.Remote.listViewAdsData.Select(a => a.app_name)));
        }
        // Equal orders in two launches show a fixed seed, the second check shows that a shuffle
        // took place, and the sorted names show that no entry was lost or doubled. The names are
        // single digits, so sorting them as text gives number order.
        Assert.Equal(orders[0], orders[1]);
        Assert.NotEqual("1,2,3,4,5,6,7,8", orders[0]);
        Assert.Equal("1,2,3,4,5,6,7,8", string.Join(",", orders[0].Split(',').Order()));
    }

    [Theory]
    [InlineData("""{ "apps": [] }""", "is not an object holding")]
    [InlineData("""{ "list_view_ads": [ 1 ] }""", "is not an object holding")]
    [InlineData("""{ "list_view_ads": [ """, "is not valid JSON")]
    public void A_malformed_list_is_logged_and_leaves_the_list_unchanged(string list, string logged)
    {
        using var run = new FireBaseRun(new MemoryStore());
        var kept = new ItemListViewData { app_name = "kept" };
        // An entry is put in first, so a parse that emptied the list before failing would be
        // noticed.
        run.Remote.listViewAdsData.Add(kept);
        run.Remote.list_view_ads_value = list;

        run.Controller.ParseListViewAdsJsonData();

        Assert.Equal([kept], run.Remote.listViewAdsData);
        Assert.Single(run.Host.Log.Lines, l => l.StartsWith("Promoted apps: ", StringComparison.Ordinal) && l.Contains(logged, StringComparison.Ordinal));
    }
}
