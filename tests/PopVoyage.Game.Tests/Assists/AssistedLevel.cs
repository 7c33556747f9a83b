using System.Numerics;
using System.Text;
using PopVoyage.Engine;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Assists;
using PopVoyage.Game.Board;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Assists;

/// <summary>A level scene on the headless host, played through the pointer, for the assists' tests.</summary>
public sealed class AssistedLevel : IDisposable
{
    public readonly MemoryStore store;
    public readonly HeadlessHost host;

    public AssistedLevel(int seed = 5, MemoryStore? store = null)
    {
        this.store = store ?? new MemoryStore();
        host = new HeadlessHost(seed: seed, store: this.store);
    }

    public void Dispose() => host.Dispose();

    public PlayerData PlayerData => PlayerData.Of(host.Host);
    public GameDefine GameDefine => host.Session().GameDefine;
    public GameState GameState => host.Session().GameState;
    public AssistSettings Settings => AssistSettings.Of(host.Host);

    public ObjectInstanceManager Registry => host.Get<ObjectInstanceManager>();

    /// <summary>Opens the level and steps through its opening until a ball is in hand.</summary>
    public void Open(int level)
    {
        PlayerData.CurrentLevel = level;
        host.Scenes.Register(MainGameScene.Name, scene => MainGameScene.Build(scene, new AudioTableData([])));
        host.LoadScene(MainGameScene.Name);
        Assert.True(host.StepUntil(() => GameState.state == GameState.State.Ingame && Registry.bullet!.state == Bullet.BulletState.Stop, 1200),
            "play never began");
        host.StepSeconds(0.6f);
    }

    /// <summary>Press above the launcher, drag towards the world point, release; answers once the ball flies.</summary>
    public void Shoot(Vector2 aimWorld)
    {
        Drag(aimWorld, release: true);
        Assert.True(host.StepUntil(() => Registry.bullet!.state == Bullet.BulletState.Move, 120), "the shot never left");
    }

    /// <summary>Press above the launcher and drag towards the world point, holding the aim for half a second.</summary>
    public void Aim(Vector2 aimWorld)
    {
        Drag(aimWorld, release: false);
        host.StepSeconds(0.5f);
    }

    private void Drag(Vector2 aimWorld, bool release)
    {
        var camera = host.Host.Rendering.MainCamera!;
        var gun = Registry.gunController!;
        var from = camera.WorldToScreen(gun.gunPos + new Vector2(0f, 1.5f));
        var to = camera.WorldToScreen(Toward(aimWorld));
        double t = host.FrameTime;
        var events = new List<InputEvent>
        {
            new(0, InputEventKind.PointerDown, from),
            new(t, InputEventKind.PointerMove, (from + to) / 2),
            new(2 * t, InputEventKind.PointerMove, to),
        };
        if (release) events.Add(new(0.3, InputEventKind.PointerUp));
        host.Host.InputSource = new ScriptedInputSource(events.ToArray());
    }

    /// <summary>Taps <paramref name="key"/> in the next frame.</summary>
    public void Tap(Key key) => host.Host.InputSource = new ScriptedInputSource(
        [new(0, InputEventKind.KeyDown, Key: key), new(host.FrameTime, InputEventKind.KeyUp, Key: key)]);

    /// <summary>Opens the level's settings and, from them, the assists card.</summary>
    public UIAssistsPanel OpenAssists()
    {
        var popups = host.Get<UIPopupController>();
        popups.DoShowPopup(UIPopupController.ShowPopup.Settings, true);
        host.StepSeconds(1f);
        popups.GetPopup<UIPopupSettings>(UIPopupController.ShowPopup.Settings)!.Node.Find("Assists")!.GetComponent<Engine.UI.Button>()!.Click();
        return host.Find<UIAssistsPanel>()!;
    }

    /// <summary>Steps until the shot has landed, its end is done and the next ball is in hand.</summary>
    public void Settle()
    {
        Assert.True(host.StepUntil(() => Registry.bullet!.state == Bullet.BulletState.Stop && GameState.stateIngame == GameState.StateIngame.Free
            || GameState.state is GameState.State.GameOver or GameState.State.GameWin, 900), "the shot never ended");
        host.StepSeconds(2f);
    }

    /// <summary>
    /// Everything a shot changes that a player can see or that plays on: each cell's piece
    /// with its counter, the balls in the launcher, the moves, the score, stars and goal.
    /// </summary>
    public string Fingerprint()
    {
        var board = Registry.gameController!;
        var gun = Registry.gunController!;
        var hud = host.Get<UITopController>();
        var text = new StringBuilder();
        text.Append($"rows {board.row}x{board.col} scroll {board.MapY:F3} ");
        for (int r = 0; r < board.row; r++)
            for (int c = 0; c < board.col; c++)
                if (board.grid[r, c] is { } piece && piece.IsMain(r, c))
                    text.Append($"[{r},{c}:{piece.type}/{piece.data.color}/{piece.data.valueBad} at {piece.LocalPos.X:F2},{piece.LocalPos.Y:F2}]");
        text.Append($" hand {Registry.bullet!.type} {Registry.bullet.bulletData.color} queue {gun.bulletPreload!.bulletData.color}");
        text.Append($" moves {GameDefine.NUMBER_SHOTS} '{gun.txtNumberShoot!.Text}' combo {GameDefine.NUMBER_SUCCESS}");
        text.Append($" score {hud.currentScore}/{board.currentScore} '{hud.scoreTxt.Text}' stars {hud.countStar}");
        text.Append($" goal {hud.targetCurrent}/{hud.countUI} '{hud.targetCountTxt.Text}'");
        return text.ToString();
    }

    // A point on the way from the launcher to the target, low enough that the finger stays clear of the top bar.
    private Vector2 Toward(Vector2 target)
    {
        const float HighestAim = 10f;
        var gun = Registry.gunController!.gunPos;
        float t = target.Y <= HighestAim ? 1f : (HighestAim - gun.Y) / (target.Y - gun.Y);
        return Vector2.Lerp(gun, target, t);
    }
}
