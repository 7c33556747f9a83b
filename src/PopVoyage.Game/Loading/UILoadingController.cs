using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Loading;

/// <summary>Starts the first load when the "Loading" scene starts.</summary>
public sealed class UILoadingController : Component
{
    protected override void Start() => Host.Services.Get<LoadingManager>().FirstLoadScene();
}
