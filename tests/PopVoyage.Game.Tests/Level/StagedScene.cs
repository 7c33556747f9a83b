using PopVoyage.Engine;
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Level;

namespace PopVoyage.Game.Tests.Level;

/// <summary>A headless host with a screen of the given size running the game scene's staging, after its first Start.</summary>
internal sealed class StagedScene : IDisposable
{
    /// <param name="safeArea">The safe area the screen reports (pixels from the top-left); null for the whole screen.</param>
    public StagedScene(int width, int height, Rect? safeArea = null)
    {
        Host.Host.Screen.Resize(width, height);
        Host.Host.Screen.SetSafeArea(safeArea);
        GameStage? stage = null;
        Host.Scenes.Register("Stage", scene => stage = GameSceneStaging.Build(scene));
        Host.LoadScene("Stage");
        Host.Step();
        Stage = stage!;
    }

    public HeadlessHost Host { get; } = new();

    public GameStage Stage { get; }

    public CameraController Fitting => Stage.Fitting;

    public void Dispose() => Host.Dispose();
}
