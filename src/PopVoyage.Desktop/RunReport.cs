using System.Text.Json;
using PopVoyage.Engine;
using PopVoyage.Game.Board;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Store;

namespace PopVoyage.Desktop;

/// <summary>
/// The summary of a run that --report writes at exit: the scene it ended in and the last
/// level played (shots fired, moves left, score, stars, won, lost or still playing), with
/// the window's size. The level's numbers are sampled every frame while a level runs, so
/// they survive the scene change after a win or a loss.
/// </summary>
public sealed class RunReport
{
    private string scene = "";
    private int level, shots, movesLeft, score, stars;
    private string result = "playing";

    public void Sample(Host host)
    {
        scene = host.Scenes.Active?.Name ?? scene;
        if (host.Services.Find<ObjectInstanceManager>() is not { gunController: { } gun }) return;
        var session = GameSession.Of(host);
        level = PlayerData.Of(host).CurrentLevel;
        shots = gun.shotsFired;
        movesLeft = session.GameDefine.NUMBER_SHOTS;
        if (host.Services.Find<UITopController>() is { } hud) (score, stars) = (hud.currentScore, hud.countStar);
        result = session.GameState.state switch
        {
            GameState.State.GameWin => "won",
            GameState.State.GameOver => "lost",
            _ => "playing",
        };
    }

    /// <summary>The report as JSON text.</summary>
    public string ToJson(int windowWidth, int windowHeight) => JsonSerializer.Serialize(new
    {
        scene,
        level,
        shots,
        movesLeft,
        score,
        stars,
        result,
        window = new[] { windowWidth, windowHeight },
    }, new JsonSerializerOptions { WriteIndented = true });
}
