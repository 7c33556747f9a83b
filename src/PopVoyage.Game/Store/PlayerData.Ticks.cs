using System.Globalization;

namespace PopVoyage.Game.Store;

public sealed partial class PlayerData
{
    /// <summary>
    /// A time stored under <paramref name="key"/>: local-clock ticks (100 ns since 1 January
    /// of year 1) kept as decimal text. 0 when absent or unreadable (the latter logged once).
    /// </summary>
    public long GetTicks(string key)
    {
        if (!store.HasKey(key)) return 0;
        if (long.TryParse(store.GetString(key, ""), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long ticks))
            return ticks;
        ReportUnreadable(key, 0);
        return 0;
    }

    /// <summary>Stores a time in ticks as decimal text.</summary>
    public void SetTicks(string key, long ticks) =>
        store.SetString(key, ticks.ToString(CultureInfo.InvariantCulture));
}
