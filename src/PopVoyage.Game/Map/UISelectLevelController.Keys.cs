using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Loading;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Map;

/// <summary>The map's back key and its way back to the current level.</summary>
public sealed partial class UISelectLevelController
{
    /// <summary>Brings the current level's button into view (the "My level" button and the Home key).</summary>
    public void ButtonCurrentLevel() => buttonSpawner?.ShowLevel(PlayerData.Of(Host).CurrentLevel);

    protected override void Update()
    {
        if (!KeyBindings.Current.WentDown(Host.Input, PlayerAction.Back) || isHiding) return;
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
