using PopVoyage.Engine.Input;
using PopVoyage.Game.Core;
using PopVoyage.Game.Store;
using PopVoyage.Game.Tutorials;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// The touch on a tutorial level: no aiming, only releases count. On the booster lesson a
/// release on the helper uses the booster (its hand-over ends the highlight); on the swap
/// lesson a release below the launcher swaps (which ends the highlight); elsewhere any
/// release under the top bar ends it.
/// </summary>
public sealed partial class GunController
{
    private void HandleTutorialInput()
    {
        var input = Host.Input;
        if (!input.HasPointer || input.Phase != TouchPhase.Ended) return;
        var touch = TouchPoint(input.PointerPosition);
        var tutorial = Host.Services.Find<TutorialManager>();
        if (PlayerData.CurrentLevel == GameDefine.INGAME_BOOSTER_LEVEL && IsOnBoosterTrigger(touch)
            && Host.Services.Find<BoosterAdsController>() is { boosterReady: true } booster)
        {
            booster.UseAdsBooster();
        }
        else if (touch.Y < gunUIPos.Y && tutorial != null && tutorial.tutorialMasking.ActiveSelf && PlayerData.CurrentLevel == BulletPreload.SwapTutorialLevel)
        {
            SwapBubble();
            ResetDirectLine(false);
        }
        else if (!InTopBarBand(input.PointerPosition))
        {
            tutorial?.HideHighlight();
        }
    }
}
