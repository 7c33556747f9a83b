using PopVoyage.Engine.Logging;

namespace PopVoyage.Game.Services;

/// <summary>
/// The social service's start-up. The desktop has no such service: initialising always
/// succeeds, and the app's activation is written to the diagnostic and analytics logs.
/// </summary>
internal static class SocialStart
{
    private static bool initialised;

    public static void Run(ILog log)
    {
        if (initialised)
        {
            ActivateApp(log);
            return;
        }
        initialised = true;
        log.Write("Social: initialised");
        ActivateApp(log);
    }

    private static void ActivateApp(ILog log)
    {
        log.Write("Social: app activated");
        FireBaseController.UngatedEvents.ActivateApp();
    }
}
