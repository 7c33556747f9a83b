using PopVoyage.Game.Meta;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Scenes;

/// <summary>
/// The objects that live for the whole run (remote configuration and analytics, lives,
/// reminders, ads and the promoted apps), made in whichever scene the run opens first;
/// later scenes find them alive and make none.
/// </summary>
public sealed record ProcessServices(FireBaseServices Remote, ILocalNotifications Reminders, bool AdFill)
{
    public void AddTo(Engine.Scene.Scene scene)
    {
        if (FireBaseController.Instance == null) FireBaseController.Create(scene, Remote);
        if (LiveManager.Instance == null) scene.CreateNode(nameof(LiveManager)).AddComponent<LiveManager>();
        if (NotificationSystem.Instance == null) NotificationSystem.Create(scene, Reminders);
        if (Tovi_AdManager.Instance == null)
        {
            Tovi_AdManager.Create(scene, AdFill);
            HouseAds.RouteRewards();
        }
        if (Zoryn_SmartMoreAppHandler.Instance == null) Zoryn_SmartMoreAppHandler.Create(scene);
    }

    /// <summary>The window was minimised: the game is in the background.</summary>
    public static void OnWindowMinimised()
    {
        FireBaseController.Instance?.OnApplicationPause(true);
        Tovi_AdManager.ads?.OnApplicationPause(true);
    }

    /// <summary>
    /// The window came back from being minimised after <paramref name="away"/>. Only a real
    /// absence may bring the return-to-the-app advert; a focus change never reaches here.
    /// </summary>
    public static void OnWindowRestored(TimeSpan away)
    {
        FireBaseController.Instance?.OnApplicationPause(false);
        if (away >= Content.HouseAdValues.RETURN_AD_MIN_ABSENCE) Tovi_AdManager.ads?.OnApplicationPause(false);
    }

    /// <summary>The window closes: a level left unfinished costs its life, and the session is reported.</summary>
    public static void OnApplicationQuit()
    {
        if (Board.GameController.Instance != null && Core.GameState.state != Core.GameState.State.GameWin)
            LiveManager.Instance?.MinusLive();
        FireBaseController.Instance?.OnApplicationQuit();
    }
}
