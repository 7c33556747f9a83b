using PopVoyage.Game.Bubbles;

namespace PopVoyage.Game.Shooter;

/// <summary>What the launcher's parts find in the level's registry for the links their builder did not set.</summary>
public interface ILevelLauncher : ILevelPieces
{
    IShotBoard? Board { get; }

    GunController? Gun { get; }
}
