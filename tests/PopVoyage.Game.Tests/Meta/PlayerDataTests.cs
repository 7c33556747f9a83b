/*
 * Checks PlayerData over an in-memory store: its defaults, the keys it writes, its clamping, and
 * how it treats values it cannot read. Many tests look at both sides, going through PlayerData on
 * one and straight to the store on the other, so a wrong key or type cannot hide behind a matching
 * getter. xUnit builds the class anew for each test, so the store and the log start empty.
 */
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Core;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Meta;

public class PlayerDataTests
{
    private readonly MemoryStore store = new();
    private readonly MemoryLog log = new();

    private PlayerData PlayerData;

    public PlayerDataTests() => PlayerData = new PlayerData(store, log);

    [Fact]
    public void Fresh_install_reads_the_defaults_and_stores_only_the_first_write_keys()
    {
        // These reads come first because they are what creates the keys checked further down: some
        // getters store their default when the key is missing, others leave the store alone.
        Assert.Equal(1, PlayerData.CurrentLevel);
        Assert.Equal(1, PlayerData.BestLevelFinish);
        Assert.Equal(5, PlayerData.GetLives());
        Assert.Equal(1, PlayerData.GetSound);
        Assert.Equal(1, PlayerData.GetMusic);
        Assert.Equal(0, PlayerData.GetTimePlayForDuration);
        Assert.Equal(0, PlayerData.GetDuration_Avg);
        Assert.Equal(0, PlayerData.GetNumberStar(1));
        Assert.Equal(0, PlayerData.GetNumberStar(250));
        Assert.True(PlayerData.IsFirstTimeOpenApp());
        Assert.False(PlayerData.GetUnLimitLive());
        Assert.Equal(0, PlayerData.GetTimeUnLimitLive());
        Assert.Equal(0, PlayerData.GetValueRate());
        Assert.Equal(0, PlayerData.GetCountLevelRate());

        string[] written = { "level", "BestLevelFinish", "setting_sound", "setting_music", "timeplayduration", "durationavg" };
        foreach (string key in written) Assert.True(store.HasKey(key), key);
        // A default that was only read must not turn into a stored value for these keys.
        string[] untouched = { "NumberStar_1", "NumberStar_250", "current_live", "unlimit_live", "time_unlimit_live",
            "is_firt_open_app", "RateGame", "CountLevelRate" };
        foreach (string key in untouched) Assert.False(store.HasKey(key), key);
        Assert.Equal(1, store.GetInt("level"));
        Assert.Equal(1, store.GetInt("setting_music"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Written_values_land_under_their_keys()
    {
        PlayerData.CurrentLevel = 12;
        PlayerData.BestLevelFinish = 11;
        PlayerData.SetNumberStar(7, 3);
        PlayerData.SetSound(0);
        PlayerData.SetMusic(0);
        PlayerData.SetFirstTimeOpenApp();
        PlayerData.SetValueRate();
        PlayerData.SetUnLimitLive(true);
        PlayerData.SetTimeUnLimitLive(36_000_000_000L);

        Assert.Equal(12, store.GetInt("level"));
        Assert.Equal(11, store.GetInt("BestLevelFinish"));
        Assert.Equal(3, store.GetInt("NumberStar_7"));
        // The fallback of 1 differs from the expected 0, so a missing key would fail the check
        // instead of passing unnoticed.
        Assert.Equal(0, store.GetInt("setting_sound", 1));
        Assert.Equal(0, store.GetInt("setting_music", 1));
        Assert.Equal(1, store.GetInt("is_firt_open_app"));
        Assert.Equal(1, store.GetInt("RateGame"));
        Assert.Equal(1, store.GetInt("unlimit_live"));
        // Ticks are kept as text because 36,000,000,000 does not fit in an int.
        Assert.Equal("36000000000", store.GetString("time_unlimit_live"));

        Assert.Equal(3, PlayerData.GetNumberStar(7));
        Assert.Equal(0, PlayerData.GetNumberStar(70));
        Assert.False(PlayerData.IsFirstTimeOpenApp());
        Assert.True(PlayerData.GetUnLimitLive());
        Assert.Equal(36_000_000_000L, PlayerData.GetTimeUnLimitLive());
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(9, 5)]
    public void SetLives_stores_within_0_to_5(int lives, int stored)
    {
        // Clamped on the way in: -3 is stored as 0 and 9 as 5. The fallback of -1 lies outside the
        // range, so it would expose a missing key.
        PlayerData.SetLives(lives);
        Assert.Equal(stored, store.GetInt("current_live", -1));
        Assert.Equal(stored, PlayerData.GetLives());
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Only_1_turns_unlimited_lives_on(int stored, bool on)
    {
        // Written straight to the store, because SetUnLimitLive takes a bool and could not produce
        // a 2.
        store.SetInt("unlimit_live", stored);
        Assert.Equal(on, PlayerData.GetUnLimitLive());
    }

    [Fact]
    public void CountLevelRate_counts_ones_and_resets_on_anything_else()
    {
        for (int i = 0; i < 3; i++) PlayerData.SetCountLevelRate(1);
        Assert.Equal(3, PlayerData.GetCountLevelRate());
        // Any value other than 1 is a reset and is not added: the count goes from 3 to 0, not to
        // 5.
        PlayerData.SetCountLevelRate(2);
        Assert.Equal(0, store.GetInt("CountLevelRate", -1));
    }

    [Fact]
    public void Rating_prompt_is_due_once_enough_wins_are_counted_and_never_after_rating()
    {
        // The first two wins raise the count to 2, the third prompts and resets it to 0, and the
        // last two bring it back to 2. ToArray runs the calls here, once and in order; a lazy
        // sequence would count the wins again each time it was read.
        bool[] prompts = Enumerable.Range(0, 5).Select(_ => PlayerData.CountWinForRating(true, 2)).ToArray();
        Assert.Equal(new[] { false, false, true, false, false }, prompts);
        Assert.Equal(2, PlayerData.GetCountLevelRate());

        // False for the first argument holds the prompt back, but the win still counts, so the
        // total goes past the threshold to 3.
        Assert.False(PlayerData.CountWinForRating(false, 2));
        Assert.Equal(3, PlayerData.GetCountLevelRate());

        // Once rated, the prompt stays off even with the count well past 2, though wins are still
        // added.
        PlayerData.SetValueRate();
        Assert.False(PlayerData.CountWinForRating(true, 2));
        Assert.Equal(4, PlayerData.GetCountLevelRate());
    }

    [Fact]
    public void Level_durations_fold_into_a_rounded_running_average()
    {
        // The duration is rounded before it is averaged, so 60.4 gives 60 seconds and an average
        // of exactly 60.
        var first = PlayerData.RecordLevelDuration(60.4);
        Assert.Equal(new LevelDuration(60, 60.0), first);

        // (60 + 91) / 2 is 75.5. The result carries that exact value, while the store keeps 76,
        // and the next average builds on the stored figure.
        var second = PlayerData.RecordLevelDuration(91);
        Assert.Equal(91, second.Seconds);
        Assert.Equal(75.5, second.AverageSeconds, 9);
        Assert.Equal(2, PlayerData.GetTimePlayForDuration);
        Assert.Equal(76, PlayerData.GetDuration_Avg);

        // the stored average is the rounded one: (30 + 2 * 76) / 3
        var third = PlayerData.RecordLevelDuration(30);
        Assert.Equal(182.0 / 3, third.AverageSeconds, 9);
        Assert.Equal(61, PlayerData.GetDuration_Avg);
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(638_730_000_000_000_000L)]
    [InlineData(-3_000_000_000L)]
    [InlineData(long.MaxValue)]
    public void Ticks_round_trip_as_decimal_text(long ticks)
    {
        // The rows go beyond int in both directions, so the value has to be stored as invariant
        // decimal text, with its sign, and parse back unchanged.
        PlayerData.SetTicks("time_stamp", ticks);
        Assert.Equal(ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), store.GetString("time_stamp"));
        Assert.Equal(ticks, PlayerData.GetTicks("time_stamp"));
    }

    /// <summary>
    /// Each row damages one key, reads it through PlayerData and names the default expected. Type
    /// counts as well as content: the text "3" is not accepted as a star count, and the int 1234 is
    /// not accepted as ticks. The row of twenty nines is all digits but overflows a long.
    /// </summary>
    public static TheoryData<Action<MemoryStore>, Func<PlayerData, long>, long> Unreadable => new()
    {
        { s => s.SetString("level", "seven"), p => p.CurrentLevel, 1 },
        { s => s.SetString("BestLevelFinish", ""), p => p.BestLevelFinish, 1 },
        { s => s.SetString("NumberStar_4", "3"), p => p.GetNumberStar(4), 0 },
        { s => s.SetString("current_live", "x"), p => p.GetLives(), 5 },
        { s => s.SetString("setting_sound", "on"), p => p.GetSound, 1 },
        { s => s.SetString("durationavg", "1e3"), p => p.GetDuration_Avg, 0 },
        { s => s.SetString("time_unlimit_live", "12:30"), p => p.GetTimeUnLimitLive(), 0 },
        { s => s.SetString("time_stamp", "99999999999999999999"), p => p.GetTicks("time_stamp"), 0 },
        { s => s.SetInt("time_stamp", 1234), p => p.GetTicks("time_stamp"), 0 },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Unreadable_value_reads_as_the_default_with_one_log_line_and_stays(
        Action<MemoryStore> damage, Func<PlayerData, long> read, long expected)
    {
        damage(store);
        string key = SingleKey();
        // Taken before the reads, so the last check can tell whether PlayerData wrote its default
        // over the damaged value. Some of these getters do store a default when the key is
        // missing, and a damaged key must not be handled that way.
        object? before = StoredValue(key);

        Assert.Equal(expected, read(PlayerData));
        // The second read must give the same default without a second log line, so a value read
        // every frame would not flood the log.
        Assert.Equal(expected, read(PlayerData));

        Assert.Single(log.Lines);
        Assert.Contains($"\"{key}\"", log.Lines[0]);
        Assert.Equal(before, StoredValue(key));
    }

    [Fact]
    public void Stored_int_equal_to_the_store_sentinels_is_not_taken_for_damage()
    {
        // A reader that spots a wrong type by passing an extreme fallback could mistake these two
        // for damage. Both must come back unchanged with nothing logged.
        PlayerData.SetNumberStar(1, int.MinValue);
        PlayerData.SetNumberStar(2, int.MaxValue);
        Assert.Equal(int.MinValue, PlayerData.GetNumberStar(1));
        Assert.Equal(int.MaxValue, PlayerData.GetNumberStar(2));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Out_of_range_lives_read_within_0_to_5()
    {
        // Writing to the store directly skips the clamp in SetLives, so this covers the one on
        // reading: 40 reads as 5 and -2 as 0.
        store.SetInt("current_live", 40);
        Assert.Equal(5, PlayerData.GetLives());
        store.SetInt("current_live", -2);
        Assert.Equal(0, PlayerData.GetLives());
    }

    [Fact]
    public void A_new_run_starts_with_empty_run_fields()
    {
        PlayerData.currentMapBoosters.Add(MapBoosterType.BonusMove);
        PlayerData.retryOnLose = true;
        // Boosters and the retry flag belong to the PlayerData object, so a new instance must
        // start without them. Shared static state would carry them over and fail here.
        PlayerData = new PlayerData(new MemoryStore(), log);
        Assert.Empty(PlayerData.currentMapBoosters);
        Assert.False(PlayerData.retryOnLose);
    }

    /// <summary>
    /// Finds which key the row damaged, as the rows do not pass it on. Exactly one listed key may
    /// exist, so a row that damages a new key needs that key added here.
    /// </summary>
    private string SingleKey()
    {
        string[] keys = { "level", "BestLevelFinish", "NumberStar_4", "current_live", "setting_sound", "durationavg",
            "time_unlimit_live", "time_stamp" };
        return Assert.Single(keys, store.HasKey);
    }

    /// <summary>
    /// Returns the raw value as an int if it is one, otherwise as text. int.MinValue marks "no int
    /// here", so "seven" comes back as text and 1234 as a number; a stored int.MinValue would be
    /// taken for text.
    /// </summary>
    private object? StoredValue(string key) =>
        store.GetInt(key, int.MinValue) is int i and not int.MinValue ? i : store.GetString(key, "<none>");
}
