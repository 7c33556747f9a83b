using System.Numerics;
using PopVoyage.Engine.Physics;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Services;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using static PopVoyage.Game.Content.PopupValues;

namespace PopVoyage.Game.Popups;

/// <summary>The win, once the field has fallen: progress, bonus shots, fireworks, an advert or the rating prompt, the win popup.</summary>
public sealed partial class UIPopupController
{
    /// <summary>
    /// Runs once a level. Counts the win for the advert pacing, raises the best level won,
    /// turns the moves left into bonus shots, lets the fireworks go and, 1.5 s after the
    /// last bonus shot, shows an interstitial when one is due, then opens the rating prompt
    /// when it is due or else the win popup.
    /// </summary>
    public void ShowVictory()
    {
        if (gameWin) return;
        gameWin = true;
        GameManager.winNumberCount += 1;
        if (GameManager.winNumberCount > RemoteSettings.number_win_before_inters_value + RemoteSettings.number_win_after_inters_value)
            GameManager.winNumberCount = 1;
        int level = PlayerData.CurrentLevel;
        if (PlayerData.BestLevelFinish < level) PlayerData.BestLevelFinish = level;

        float d = FireBubbleWin();
        shooter?.StartShootWinAnim(d);
        var fireworks = GetPopup<UIPopupWin>(ShowPopup.Win)?.winFireworks ?? [];
        for (int i = 0; i < fireworks.Length; i++)
        {
            var firework = fireworks[i];
            Delay(FireworkFirst + FireworkEvery * i, () =>
            {
                firework.SetActive(true);
                PlaySound(TypeAudio.Eff_ClearTop);
            });
        }
        Delay(Math.Max(d + AdvertAfterBonus, AdvertAfterBonus), AdvertThenWinPopup);
    }

    private void AdvertThenWinPopup()
    {
        float wait = 0f;
        if (ads is { IsInterstitialLoaded: true } && GameManager.winNumberCount > RemoteSettings.number_win_after_inters_value)
        {
            ads.ShowIntertitial("GameWin");
            wait = InterstitialPause;
        }
        Delay(wait, OpenWinOrRate);
    }

    private void OpenWinOrRate()
    {
        bool rate = PlayerData.CountWinForRating(RemoteSettings.game_play_poup_rate_value,
            (int)RemoteSettings.game_play_level_pass_to_rate_value);
        if (rate)
        {
            // the rating popup opens the win popup when it closes
            ShowPanel();
            DoShowPopup(ShowPopup.Rate, false);
        }
        else
        {
            DoShowPopup(ShowPopup.Win, true);
        }
    }

    /// <summary>
    /// Fires one bonus bubble per move left, 0.05 s apart, from the first queue slot; each
    /// pops 0.5 to 1 s later for its points: 50, or with more than 9 moves left and the
    /// gold threshold not reached, the share of the gap to it when that is more.
    /// Answers the seconds the volley takes (0 with no moves left).
    /// </summary>
    public float FireBubbleWin()
    {
        int n = GameDefine.NUMBER_SHOTS;
        if (n <= 0) return 0f;
        int points = BonusPointsPerBubble(n, Host.Services.Get<UITopController>().currentScore, GameDefine.GOLD_SCORE);
        board?.SetEnableBottomColider();
        (bonusStart, bonusPoints) = (shooter?.FirstSlotPosition ?? MoveBonusStart, points);
        for (int i = 0; i < n; i++) Delay(BonusEvery * i, launchBonusBubble ??= LaunchBonusBubble);
        shooter?.ResetFinishGame();
        return BonusEvery * n + BonusTail;
    }

    /// <summary>Points of each of <paramref name="movesLeft"/> bonus bubbles at <paramref name="score"/>.</summary>
    public static int BonusPointsPerBubble(int movesLeft, int score, int goldScore)
    {
        if (movesLeft <= ManyMovesLeft || score >= goldScore) return BonusPoints;
        int share = (goldScore - score + movesLeft - 1) / movesLeft;
        return Math.Max(share, BonusPoints);
    }

    // the volley's start and points, for its delayed launches
    private Vector2 bonusStart;
    private int bonusPoints;
    private Action? launchBonusBubble;

    private void LaunchBonusBubble()
    {
        var (start, points) = (bonusStart, bonusPoints);
        shooter?.UpdateMove(-1);
        PlaySound(TypeAudio.Eff_BubbleShootBonus);
        int id = Host.Random.Range(1, 8);
        var bubble = Host.Services.Get<PoolObj>().GetBubble(id, false);
        bubble.thisT.Position = start;
        bubble.thisT.Layer = Layers.NameToLayer(GameDefine.LAYER_BUBBLE_WIN);
        bubble.render.SortingOrder = 0;
        bubble.ballCol.EnableCollider(true);
        bubble.ballCol.rb.BodyType = RigidbodyType2D.Dynamic;
        bubble.ballCol.rb.WakeUp();
        float side = Host.Random.Range(BonusPushMin, BonusPushMax);
        int force = Host.Random.Range(BonusForceMin, BonusForceMax);
        bubble.ballCol.rb.AddForce(new Vector2(side, 1f) * force);
        bubble.EffectLater(Host.Random.Range(BonusPopMin, BonusPopMax), points, Node);
    }

    /// <summary>
    /// Adds the level just finished (won or lost) to the play-time statistics, timed in
    /// unscaled seconds from the level start, and keeps the store's last good copy now that
    /// the level's progress is written; answers its time and the new average.
    /// </summary>
    public LevelDuration LogDuration()
    {
        var played = PlayerData.RecordLevelDuration(Host.Time.UnscaledTime - durationPlay);
        PlayerData.SaveLastGood();
        return played;
    }
}
