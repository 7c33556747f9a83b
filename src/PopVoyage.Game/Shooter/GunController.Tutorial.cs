using PopVoyage.Engine.Input;
using PopVoyage.Game.Content.Data;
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
        var keys = KeyBindings.Of(Host);
        // the keys do what the lesson's taps do: the booster key, the swap key, or shoot to go on
        bool boosterKey = keys.WentDown(input, PlayerAction.Booster), swapKey = keys.WentDown(input, PlayerAction.Swap);
        bool goOnKey = keys.WentDown(input, PlayerAction.Shoot);
        bool released = input.HasPointer && input.Phase == TouchPhase.Ended;
        if (!released && !boosterKey && !swapKey && !goOnKey) return;
        var touch = TouchPoint(input.PointerPosition);
        var tutorial = Host.Services.Get<TutorialManager>();
        if (PlayerData.CurrentLevel == GameDefine.INGAME_BOOSTER_LEVEL && (boosterKey || released && IsOnBoosterTrigger(touch))
            && Host.Services.Find<BoosterAdsController>() is { boosterReady: true } booster)
        {
            booster.UseAdsBooster();
        }
        else if ((swapKey || released && touch.Y < gunUIPos.Y) && tutorial.tutorialMasking.ActiveSelf
                 && PlayerData.CurrentLevel == BulletPreload.SwapTutorialLevel)
        {
            SwapBubble();
            ResetDirectLine(false);
        }
        else if (goOnKey || released && !InTopBarBand(input.PointerPosition))
        {
            tutorial?.HideHighlight();
        }
    }
}
