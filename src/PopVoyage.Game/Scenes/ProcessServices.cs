using PopVoyage.Game.Meta;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Scenes;

/// <summary>
/// The objects that live for the whole run (remote configuration and analytics, lives,
/// reminders, ads, the promoted apps and the message card), made in whichever scene the run opens first;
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
        if (NoticeCard.Instance == null) NoticeCard.Create(scene);
    }

    /// <summary>The window lost (true) or regained (false) the player's attention.</summary>
    public static void OnApplicationPause(bool pause)
    {
        FireBaseController.Instance?.OnApplicationPause(pause);
        Tovi_AdManager.ads?.OnApplicationPause(pause);
    }

    /// <summary>The window closes: a level left unfinished costs its life, and the session is reported.</summary>
    public static void OnApplicationQuit()
    {
        // a level that could not be loaded was never played, so it costs nothing
        if (Board.GameController.Instance is { mapData: not null } && Core.GameState.state != Core.GameState.State.GameWin)
            LiveManager.Instance?.MinusLive();
        FireBaseController.Instance?.OnApplicationQuit();
    }
}
