using PopVoyage.Engine.Logging;

namespace PopVoyage.Game.Services;

/// <summary>
/// The social service's start-up, once per host. The desktop has no such service: initialising
/// always succeeds, and the app's activation is written to the diagnostic and analytics logs.
/// </summary>
internal sealed class SocialStart
{
    private bool initialised;

    public static SocialStart Of(Engine.Host host) => host.Services.GetOrAdd(static () => new SocialStart());

    public void Run(ILog log, IAnalytics ungated)
    {
        if (!initialised)
        {
            initialised = true;
            log.Write("Social: initialised");
        }
        log.Write("Social: app activated");
        ungated.ActivateApp();
    }
}
