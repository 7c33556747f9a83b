using PopVoyage.Game.Views;

namespace PopVoyage.Game.Level;

/// <summary>What the win popup finds in the level's registry: the camera it shakes and lifts, and the board's safe area.</summary>
public interface ILevelView
{
    CameraController? Camera { get; }

    SafeAreaCanvas? SafeArea { get; }
}
