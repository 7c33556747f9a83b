using System.Globalization;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Core;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Map;

/// <summary>
/// One level's button on the map: its number, an open, locked or current look, and the
/// stars earned (shown only when open). Taken from and returned to the spawner's pool.
/// </summary>
public sealed class LevelSelectButton : GameComponent
{
    public const string TAG = "LevelSelectButton";
    public const string LAYER = "LevelSelectButton";
    public const float PressScale = 1.2f;
    public const float PressSeconds = 0.125f;

    public TextRenderer? levelNumber;
    public Node? starObj;

    /// <summary>[0] open, [1] locked.</summary>
    public string[] btnSprites = new string[2];

    /// <summary>The open look of the level being played now.</summary>
    public string? currentSprite;

    /// <summary>[0] earned star, [1] empty socket.</summary>
    public string[] starSprites = new string[2];

    public SpriteRenderer? sprButton;

    /// <summary>Star renderers, left to right.</summary>
    public SpriteRenderer[] sprStars = Array.Empty<SpriteRenderer>();

    public int currentID;
    public bool isUnlocked;
    public bool onAnimSelect;

    /// <summary>Told when the button is pressed; set by the spawner.</summary>
    public LevelSelectScreenHooks? screen;

    /// <summary>Levels that really ship; the buttons past them stay locked. Set by the spawner.</summary>
    public int shippedLevels = GameDefine.MAX_LEVEL;

    /// <summary>Shows level <paramref name="id"/> as <paramref name="progress"/> has it now (a pooled button is not in the scene yet).</summary>
    public void RefreshDisplay(int id, PlayerData progress)
    {
        currentID = id;
        if (levelNumber != null) levelNumber.Text = id.ToString(CultureInfo.InvariantCulture);
        int current = progress.CurrentLevel;
        isUnlocked = (progress.BestLevelFinish + 1 >= id || id == current) && id <= shippedLevels;
        if (sprButton != null)
            sprButton.SpriteName = !isUnlocked ? btnSprites[1] : id == current && currentSprite != null ? currentSprite : btnSprites[0];
        starObj?.SetActive(isUnlocked);
        if (!isUnlocked) return;
        int stars = progress.GetNumberStar(id);
        for (int i = 0; i < sprStars.Length; i++)
            sprStars[i].SpriteName = stars >= i + 1 ? starSprites[0] : starSprites[1];
    }

    /// <summary>A tap on the button: a short bounce, then the level popup is asked for.</summary>
    public void OnSelect()
    {
        if (GameManager.NEXT_LEVEL || !isUnlocked || onAnimSelect || (screen?.onAnimSelectButton ?? false)) return;
        onAnimSelect = true;
        if (screen != null) screen.onAnimSelectButton = true;
        Node.DoScale(PressScale, PressSeconds).SetLoops(2, LoopType.Yoyo).OnComplete(() =>
        {
            onAnimSelect = false;
            if (screen == null) return;
            screen.onAnimSelectButton = false;
            screen.RequestLevelPopup(currentID);
        });
    }

    // a button pooled mid-bounce must come back at its own size and free to be pressed
    protected override void OnDisable()
    {
        if (!onAnimSelect) return;
        Node.DoKill();
        Node.LocalScale = System.Numerics.Vector2.One;
        onAnimSelect = false;
        if (screen != null) screen.onAnimSelectButton = false;
    }
}
