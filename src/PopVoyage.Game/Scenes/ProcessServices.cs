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
        var services = scene.Host.Services;
        if (services.Find<FireBaseController>() == null) FireBaseController.Create(scene, Remote);
        if (services.Find<LiveManager>() == null) scene.CreateNode(nameof(LiveManager)).AddComponent<LiveManager>();
        if (services.Find<NotificationSystem>() == null) NotificationSystem.Create(scene, Reminders);
        if (services.Find<Tovi_AdManager>() == null)
        {
            Tovi_AdManager.Create(scene, AdFill);
            new HouseAds(scene.Host).RouteRewards();
        }
        if (services.Find<Zoryn_SmartMoreAppHandler>() == null) Zoryn_SmartMoreAppHandler.Create(scene);
    }

    /// <summary>The window lost (true) or regained (false) the player's attention.</summary>
    public static void OnApplicationPause(Engine.Host host, bool pause)
    {
        host.Services.Find<FireBaseController>()?.OnApplicationPause(pause);
        host.Services.Find<Tovi_AdManager>()?.OnApplicationPause(pause);
    }

    /// <summary>The window closes: a level left unfinished costs its life, and the session is reported.</summary>
    public static void OnApplicationQuit(Engine.Host host)
    {
        if (host.Services.Find<Board.GameController>() != null && Core.GameSession.Of(host).GameState.state != Core.GameState.State.GameWin)
            host.Services.Find<LiveManager>()?.MinusLive();
        host.Services.Find<FireBaseController>()?.OnApplicationQuit();
    }
}
