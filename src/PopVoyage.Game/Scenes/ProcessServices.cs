using PopVoyage.Game.Content;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Lives;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Scenes;

/// <summary>
/// The objects that live for the whole run (remote configuration and analytics, lives,
/// reminders, ads, the promoted apps and the message card), made in whichever scene the run opens first;
/// later scenes find them alive and make none.
/// </summary>
/// <param name="SaveFile">The file the map's save buttons export to and import from; none when null.</param>
public sealed record ProcessServices(FireBaseServices Remote, ILocalNotifications Reminders, bool AdFill, string? SaveFile = null)
{
    public void AddTo(Engine.Scene.Scene scene)
    {
        var services = scene.Host.Services;
        if (services.Find<FireBaseController>() == null) FireBaseController.Create(scene, Remote, RemoteConfigTable.Keys);
        LiveManager.Ensure(scene);
        if (services.Find<NotificationSystem>() == null) NotificationSystem.Create(scene, Reminders, ReminderContent.Settings());
        if (services.Find<Tovi_AdManager>() == null) new HouseAds(scene.Host).RouteRewards(Tovi_AdManager.Create(scene, AdFill));
        if (services.Find<Zoryn_SmartMoreAppHandler>() == null) Zoryn_SmartMoreAppHandler.Create(scene);
        if (services.Find<NoticeCard>() == null) NoticeCard.Create(scene);
    }

    /// <summary>The window was minimised: the game is in the background.</summary>
    public static void OnWindowMinimised(Engine.Host host)
    {
        host.Services.Find<FireBaseController>()?.OnApplicationPause(true);
        host.Services.Find<Tovi_AdManager>()?.OnApplicationPause(true);
    }

    /// <summary>
    /// The window came back from being minimised after <paramref name="away"/>. Only a real
    /// absence may bring the return-to-the-app advert; a focus change never reaches here.
    /// </summary>
    public static void OnWindowRestored(Engine.Host host, TimeSpan away)
    {
        host.Services.Find<FireBaseController>()?.OnApplicationPause(false);
        if (away >= HouseAdValues.RETURN_AD_MIN_ABSENCE) host.Services.Find<Tovi_AdManager>()?.OnApplicationPause(false);
    }

    /// <summary>The window closes: a level left unfinished costs its life, and the session is reported.</summary>
    public static void OnApplicationQuit(Engine.Host host)
    {
        // a level that could not be loaded was never played, so it costs nothing
        if (host.Services.Find<Board.GameController>() is { mapData: not null } && Core.GameSession.Of(host).GameState.state != Core.GameState.State.GameWin)
            host.Services.Find<LiveManager>()?.MinusLive();
        host.Services.Find<FireBaseController>()?.OnApplicationQuit();
    }
}
