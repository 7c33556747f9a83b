using PopVoyage.Game.Bubbles;

namespace PopVoyage.Game.Board;

/// <summary>
/// When the specials of one shot go off: in the order they were met, each at the running
/// sum of the earlier ones' extra delays (BubbleData.additionDelay) plus 0.1 s per wave.
/// The end of the shot waits for the last of them plus the highest wave and a margin.
/// </summary>
public sealed class SpecialSchedule
{
    /// <summary>Seconds each wave of the chain waits after the one before it.</summary>
    public const float WaveStep = 0.1f;

    /// <summary>Seconds the end of the shot waits after the chain.</summary>
    public const float FinishMargin = GameController.FINISH_SHOOT_DELAY;

    /// <summary>No special goes off: the end of the shot waits only its margin.</summary>
    public static readonly SpecialSchedule None = new([]);

    public SpecialSchedule(IReadOnlyList<Bubble> handled)
    {
        Handled = handled;
        var times = new float[handled.Count];
        float sum = 0f;
        int highestWave = 0;
        for (int i = 0; i < handled.Count; i++)
        {
            var special = handled[i];
            highestWave = Math.Max(highestWave, special.idHandle);
            times[i] = sum + special.idHandle * WaveStep;
            sum += special.data.additionDelay;
        }
        Times = times;
        FinishDelay = sum + highestWave * WaveStep + FinishMargin;
    }

    /// <summary>The specials, in the order they go off.</summary>
    public IReadOnlyList<Bubble> Handled { get; }

    /// <summary>Seconds after the landing (unscaled) of each scheduled call, by position in <see cref="Handled"/>.</summary>
    public IReadOnlyList<float> Times { get; }

    /// <summary>Seconds after the landing that the end of the shot starts, when no cloud turned.</summary>
    public float FinishDelay { get; }

    private int next;

    /// <summary>
    /// The special the next call handles. The calls share this counter: whichever runs k-th
    /// takes the k-th special, so they go off in list order at the times taken in ascending order.
    /// </summary>
    public Bubble TakeNext() => Handled[next++];
}
