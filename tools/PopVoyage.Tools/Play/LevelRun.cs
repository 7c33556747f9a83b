using PopVoyage.Engine;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Board;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using PopVoyage.Game.Tutorials;

namespace PopVoyage.Tools.Play;

/// <summary>
/// How one run of a level ended. Moves left are those at the moment the goal was reached;
/// Stalled marks a loss where the moves ran out but the level went on taking shots; Frames
/// are the frames the run stepped (its length in play time).
/// </summary>
public readonly record struct RunResult(bool Won, int MovesLeft, int Stars, int Shots, int Score, bool Stalled = false, int Frames = 0);

/// <summary>
/// One level played by a bot in a fresh headless scene: the tutorial card closed and
/// any highlight tapped away, then ball after ball aimed by the bot, swapped when it says
/// so, and fired through the pointer, until the level is won (its win popup open) or lost.
/// </summary>
public sealed class LevelRun : IDisposable
{
    // a run that goes this long without an end is reported stuck
    private const int MaxFrames = 60 * 60 * 15;
    // frames given to one fired shot to leave the hand before it counts as refused
    private const int LeaveFrames = 90;
    private const int MaxRefusals = 20;

    private static readonly System.Numerics.Vector2 MidField = new(5.5f, 5f);

    private readonly HeadlessHost headless;
    private readonly Pointer pointer;
    private readonly IBot bot;
    private readonly Action stepOne;
    private int frames, shots;

    /// <summary>
    /// A level opened in a fresh headless host, on <paramref name="store"/> (a new memory store
    /// when null), played by <paramref name="bot"/>, with level files from <paramref name="root"/>
    /// (the copy next to the program when null), with the sound table <paramref name="sounds"/> (when
    /// null, one of no rows, as the bots play: each sound asked for is only logged).
    /// </summary>
    public LevelRun(int level, int seed, SpriteAtlas? atlas, IKeyValueStore? store = null, BotKind bot = BotKind.Greedy, string? root = null,
        AudioTableData? sounds = null)
    {
        store ??= new MemoryStore();
        this.bot = Bots.Create(bot, seed);
        headless = new HeadlessHost(seed: seed, store: store, resourceRoot: root);
        stepOne = () => headless.Step();
        PlayerData.Of(headless.Host).CurrentLevel = level;
        if (atlas != null) headless.Host.Sprites.LoadAtlas(atlas);
        headless.Scenes.Register(MainGameScene.Name, scene => MainGameScene.Build(scene, sounds ?? new AudioTableData([])));
        headless.LoadScene(MainGameScene.Name);
        pointer = new Pointer(headless);
    }

    private LevelRun(HeadlessHost headless)
    {
        this.headless = headless;
        bot = Bots.Create(BotKind.Greedy, seed: 0);
        stepOne = () => headless.Step();
        pointer = new Pointer(headless);
    }

    public void Dispose() => headless.Dispose();

    public HeadlessHost Headless => headless;

    /// <summary>When set, takes every frame the run steps, given the step (benchmarks measure it).</summary>
    public Action<Action>? EachFrame { get; set; }

    /// <summary>
    /// Plays level <paramref name="level"/> once on a host that lives on after it, with the
    /// game scene already registered (a long run over many levels, such as the soak), by the greedy bot.
    /// </summary>
    public static RunResult PlayOn(HeadlessHost headless, int level) => Reopen(headless, level).PlayToEnd();

    /// <summary>
    /// Opens level <paramref name="level"/> on a host that lives on, with the game scene already
    /// registered, for the greedy bot; disposing the run disposes the host.
    /// </summary>
    public static LevelRun Reopen(HeadlessHost headless, int level)
    {
        PlayerData.Of(headless.Host).CurrentLevel = level;
        headless.LoadScene(MainGameScene.Name);
        return new LevelRun(headless);
    }

    /// <summary>
    /// Plays level <paramref name="level"/> (from 1) once with the host seeded by
    /// <paramref name="seed"/>, reading level files from <paramref name="root"/> (the copy
    /// next to the program when null).
    /// </summary>
    public static RunResult Play(int level, int seed, BotKind bot = BotKind.Greedy, string? root = null, SpriteAtlas? atlas = null)
    {
        using var run = new LevelRun(level, seed, atlas, bot: bot, root: root);
        run.headless.Host.Rendering.Watched = false;
        return run.PlayToEnd();
    }

    private ObjectInstanceManager Registry => headless.Host.Services.Get<ObjectInstanceManager>();

    private GameSession Session => GameSession.Of(headless.Host);
    private GameDefine GameDefine => Session.GameDefine;
    private GameManager GameManager => Session.GameManager;
    private GameState GameState => Session.GameState;

    /// <summary>Plays until the level is won (its win popup open) or lost.</summary>
    public RunResult PlayToEnd()
    {
        int refusals = 0;
        while (frames < MaxFrames)
        {
            switch (GameState.state)
            {
                case GameState.State.GameOver:
                    return new RunResult(false, 0, 0, shots, Score, Frames: frames);
                case GameState.State.GameWin:
                    return Won();
            }
            if (CloseTutorial()) continue;
            if (!ReadyToAim())
            {
                Step(1);
                continue;
            }
            if (OutOfMoves && !StepUntil(() => GameState.state != GameState.State.Ingame, EndFrames))
                return new RunResult(false, 0, 0, shots, Score, Stalled: true, Frames: frames);
            if (GameState.state != GameState.State.Ingame) continue;
            if (TakeShot()) refusals = 0;
            else if (++refusals == MaxRefusals) break;
        }
        throw new InvalidOperationException($"level {PlayerData.Of(headless.Host).CurrentLevel} got stuck after {shots} shots");
    }

    // the loss may come a little after the last shot settles; a level still playing after that should have ended
    private bool OutOfMoves => GameDefine.NUMBER_SHOTS + GameDefine.MOVE_BONUS <= 0;
    private const int EndFrames = 180;

    private int Score => headless.Host.Services.Get<UITopController>().currentScore;

    // the goal is reached: moves left now, stars once the win popup has them
    private RunResult Won()
    {
        int movesLeft = GameDefine.NUMBER_SHOTS;
        var popups = headless.Host.Services.Get<UIPopupController>();
        for (int i = 0; i < 60 * 10 && popups.showPopup != UIPopupController.ShowPopup.Win; i++) Step(1);
        return new RunResult(true, movesLeft, headless.Host.Services.Get<UITopController>().countStar, shots, Score, Frames: frames);
    }

    // a card is closed by its button once it has slid in; a highlight by a tap on the field once it has closed in
    private bool CloseTutorial()
    {
        var manager = headless.Host.Services.Find<TutorialManager>();
        var card = manager?.popupTutorial;
        if (card != null && headless.Host.Services.Get<UIPopupController>().showPopup == UIPopupController.ShowPopup.Tutorial && !card.clickHideHelp)
        {
            Step(40);
            card.HideHelp();
            return true;
        }
        if (GameManager.HELP_GAME && manager != null && manager.tutorialMasking.ActiveSelf && !manager.onHighlightAnim)
        {
            pointer.Tap(MidField);
            Step(3);
            return true;
        }
        return false;
    }

    /// <summary>Steps, closing tutorial cards as the bot does, until the ball in hand can be aimed; false when it never can.</summary>
    public bool ReachAim(int maxFrames)
    {
        for (int start = frames; frames - start < maxFrames;)
        {
            if (ReadyToAim()) return true;
            if (!CloseTutorial()) Step(1);
        }
        return false;
    }

    private bool ReadyToAim()
    {
        var gun = Registry.gunController;
        var board = Registry.gameController;
        return GameState.state == GameState.State.Ingame && !GameManager.HELP_GAME
            && GameState.stateIngame == GameState.StateIngame.Free
            && gun?.bullet is { state: Bullet.BulletState.Stop, IsBooster: false }
            && gun.bulletPreload is { state: Bullet.BulletState.Stop }
            && !gun.switchingBubble && !gun.isSwitchingBooster
            && gun.mainCharCtr?.state != MainCharController.CharacterState.Throw
            && board != null
            && (GameManager.eMode != ModeGame.Buddy_Middle || MathF.Abs(board.rotateSpeed) < gun.maxRotate);
    }

    // Choose, swap when the queue does better, fire; false when the launcher did not take the shot.
    private bool TakeShot()
    {
        var gun = Registry.gunController!;
        var board = Registry.gameController!;
        var shot = gun.bullet!;
        Func<float, System.Numerics.Vector2> direction = degrees => pointer.DirectionOf(gun, degrees);
        var choice = bot.Choose(shot, board, shot.bulletData.color, gun.bulletPreload!.bulletData.color, direction);
        if (choice is { Swap: true } && GameDefine.NUMBER_SHOTS > 1)
        {
            pointer.TapBelowGun(gun);
            Step(3);
            if (!StepUntil(() => !gun.switchingBubble && shot.state == Bullet.BulletState.Stop, 120)) return false;
        }
        // the launcher's cool-down after the last shot
        StepUntil(() => headless.Host.Time.Time - gun.lastShootTime >= Game.Content.LauncherValues.ShootCooldown, 60);
        pointer.Fire(gun, choice?.Degrees ?? 0f);
        if (!StepUntil(() => shot.state == Bullet.BulletState.Move, LeaveFrames)) return false;
        shots++;
        return true;
    }

    private void Step(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (EachFrame is { } each) each(stepOne);
            else stepOne();
        }
        frames += count;
    }

    private bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(1);
        }
        return condition();
    }
}
