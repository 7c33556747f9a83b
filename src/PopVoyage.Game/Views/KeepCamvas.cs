using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Views;

/// <summary>Keeps its canvas (the root of its node) alive across scene loads.</summary>
public sealed class KeepCamvas : Component
{
    protected override void Awake() => Host.Scenes.Keep(Node);
}
