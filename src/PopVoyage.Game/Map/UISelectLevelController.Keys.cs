using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Core;
using PopVoyage.Game.Loading;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Map;

/// <summary>The map's back key and its way back to the current level.</summary>
public sealed partial class UISelectLevelController
{
    /// <summary>
    /// The "My level" button: the current level's button comes into view and its popup
    /// opens, so that the keyboard alone leads from the map into a level.
    /// </summary>
    public void ButtonCurrentLevel()
    {
        if (IsHaveAnyPopupOrAnimShow()) return;
        int level = PlayerData.Of(Host).CurrentLevel;
        buttonSpawner?.ShowLevel(level);
        ShowPopupSelectLevel(level, true);
    }

    protected override void Update()
    {
        if (!KeyBindings.Of(Host).WentDown(Host.Input, PlayerAction.Back) || isHiding) return;
        switch (showPopup)
        {
            case ShowPopup.SelectLevel:
                HidePopupSelectLevel(true);
                break;
            case ShowPopup.MoreLives:
                ExitPopupMoreLive(true);
                break;
            case ShowPopup.Settings:
                HideSetting();
                break;
            default:
                if (!IsHaveAnyPopupOrAnimShow()) Host.Services.Find<LoadingManager>()?.LoadScene(GameManager.SCENE_HOME);
                break;
        }
    }
}
