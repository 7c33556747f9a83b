using PopVoyage.Game.Content.Data;

namespace PopVoyage.Game.Services;

/// <summary>The house cards' and banner's tips, in turn through one host's run, so a player sees each before any comes back.</summary>
internal sealed class HouseTips
{
    private int next;

    public static HouseTips Of(Engine.Host host) => host.Services.GetOrAdd(static () => new HouseTips());

    public string Next()
    {
        var tip = HouseAdValues.TIPS[next];
        next = (next + 1) % HouseAdValues.TIPS.Length;
        return tip;
    }
}
