using PopVoyage.Game.Core;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Lives;
using PopVoyage.Game.Map;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Map;

/// <summary>
/// The lives counter of the level-select screen: the lives held and the countdown to the
/// next one (minutes:seconds, hours in front when the wait is longer), "FULL" when full,
/// or the unlimited-lives time left (hours:minutes:seconds). Refreshes on every 7th frame and rewrites the countdown only
/// when it has moved by more than a second.
/// </summary>
public sealed class UILiveController : GameComponent
{
    private const int FRAME_TO_UPDATE = 6;

    public Label? liveText;
    public Label? timeLeftText;
    /// <summary>Opens the more-lives popup; idle while lives are full.</summary>
    public Button? addLiveBtn;
    public UISelectLevelController? levelSelectCtr;

    public int lives = -1;
    public int lastLives;
    public int count;
    public long timeLeft;
    public long lastTime;
    public long deltaTime;
    public bool isUnLimitSet;

    protected override void Start()
    {
        lastLives = PlayerData.GetLives();
        SetText(liveText, lastLives.ToString());
        if (lastLives == PlayerData.GetMaxLive()) ShowFull("Full");
    }

    protected override void Update()
    {
        count++;
        if (count <= FRAME_TO_UPDATE) return;
        count = 0;
        Refresh();
    }

    private void Refresh()
    {
        int max = PlayerData.GetMaxLive();
        if (PlayerData.GetUnLimitLive())
        {
            isUnLimitSet = true;
            timeLeft = Host.Services.Get<LiveManager>().timeUnLimitLive;
            if (!MovedBySecond()) return;
            lastTime = timeLeft;
            SetText(timeLeftText, Countdown(timeLeft, withHours: true));
            return;
        }
        isUnLimitSet = false;
        lives = PlayerData.GetLives();
        if (lives != lastLives)
        {
            lastLives = lives;
            SetText(liveText, lives.ToString());
            if (lives >= max) ShowFull("FULL");
        }
        timeLeft = Host.Services.Get<LiveManager>().timeLeftBonus;
        if (!MovedBySecond()) return;
        if (lives < max)
        {
            lastTime = timeLeft;
            SetText(timeLeftText, Countdown(timeLeft, withHours: false));
        }
        if (lives == max && addLiveBtn is { Interactable: true }) ShowFull("FULL");
    }

    /// <summary>
    /// "mm:ss", with the whole hours in front ("26:05:09") when there are any or when
    /// <paramref name="withHours"/>: a long wait never reads as a short one.
    /// </summary>
    public static string Countdown(long ticks, bool withHours)
    {
        var span = TimeSpan.FromTicks(Math.Max(0, ticks));
        long hours = (long)span.TotalHours;
        return hours > 0 || withHours
            ? $"{hours:00}:{span.Minutes:00}:{span.Seconds:00}"
            : $"{span.Minutes:00}:{span.Seconds:00}";
    }

    private bool MovedBySecond()
    {
        deltaTime = timeLeft - lastTime;
        return Math.Abs(deltaTime) > LiveManager.TICKS_IN_SECONDS;
    }

    private void ShowFull(string text)
    {
        SetText(timeLeftText, text);
        if (addLiveBtn != null) addLiveBtn.Interactable = false;
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
