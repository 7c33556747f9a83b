using PopVoyage.Game.Content;

namespace PopVoyage.Game.Services;

/// <summary>The house cards' and banner's tips, in turn, so a player sees each before any comes back.</summary>
internal static class HouseTips
{
    private static int next;

    public static string Next()
    {
        var tip = HouseAdValues.TIPS[next];
        next = (next + 1) % HouseAdValues.TIPS.Length;
        return tip;
    }
}
