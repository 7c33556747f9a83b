using PopVoyage.Engine.Logging;

namespace PopVoyage.Game.Services;

/// <summary>What the promoted-app screens reach outside the game through: the store-page opener and the picture download.</summary>
public sealed record PromoServices(IUrlOpener Opener, IPictureLoader Pictures)
{
    public static PromoServices ForDesktop(ILog log) => new(new SystemUrlOpener(log), HttpPictureLoader.Instance);
}
