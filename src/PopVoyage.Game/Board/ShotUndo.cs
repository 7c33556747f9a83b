using PopVoyage.Engine.Scene;
using PopVoyage.Game.Assists;
using PopVoyage.Game.Board;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Board;

/// <summary>
/// Takes back the last shot, once per level, while the undo assist is on. The level as it
/// stood is kept each time a ball or a booster is thrown: the field, what is in the
/// launcher and the queue, the moves, the score and stars, the goal counter, the combo and
/// the booster bar. A press puts all of that back as soon as the field is still (the shot
/// has landed, whatever it freed has fallen, the next ball is in hand); never once the
/// level is won or lost, nor after a shot that readied a booster (the helper holds it).
/// </summary>
public sealed class ShotUndo : GameComponent
{
    // filled again at each throw
    private sealed class LevelState
    {
        public readonly GameController.FieldState Field = new();
        public UITopController.TopState Top;
        public BubbleData InHand, Queued, SecondQueued;
        public BulletType HandType;
        public int Moves, Combo;
        public float BoosterSteps;
        public bool BoosterReady;
    }

    private readonly LevelState kept = new();

    private readonly GameController board;
    private readonly GunController gun;
    private readonly Bullet bullet;
    private readonly UITopController top;
    private readonly BoosterAdsController? boosters;
    private LevelState? before;
    private bool used, pending;

    /// <summary>The button, shown while an undo can be asked for.</summary>
    public Node? button;

    public ShotUndo(GameController board, GunController gun, Bullet bullet, UITopController top, BoosterAdsController? boosters)
    {
        (this.board, this.gun, this.bullet, this.top, this.boosters) = (board, gun, bullet, top, boosters);
    }

    /// <summary>True when a press now would (once the field is still) take back a shot.</summary>
    public bool CanUndo => AssistSettings.Of(Host).Undo && !used && before != null && GameState.state is GameState.State.Ingame
        && (boosters == null || boosters.boosterReady == before.BoosterReady);

    // The kept copy is sized when the level is built (room for a full field), so a throw only fills it.
    protected override void Start()
    {
        kept.Field.Pieces.EnsureCapacity(board.row * board.col);
        if (gun.bulletPreload != null) Capture();
    }

    /// <summary>The launcher is about to throw: remember the level as it stands.</summary>
    public void OnThrow()
    {
        pending = false;
        before = used ? null : Capture();
    }

    /// <summary>The undo button: takes back the shot now, or as soon as the field is still.</summary>
    public void RequestUndo()
    {
        if (!CanUndo) return;
        pending = true;
        Host.Services.Find<Sound.SoundManager>()?.PlaySound(Sound.TypeAudio.Eff_ButtonClick);
    }

    protected override void Update()
    {
        // a shot that lost (or won) the level is never taken back, even when play goes on with bought moves
        if (GameState.state is GameState.State.GameOver or GameState.State.GameWin) before = null;
        if (Content.Data.KeyBindings.Of(Host).WentDown(Host.Input, Content.Data.PlayerAction.Undo)) RequestUndo();
        if (pending && !CanUndo) pending = false;
        if (pending && IsStill()) Restore();
        bool show = CanUndo && !pending;
        if (button != null && button.ActiveSelf != show) button.SetActive(show);
    }

    private bool IsStill() =>
        GameState.stateIngame == GameState.StateIngame.Free && board.shot.finishedShoot && !board.rotating
        && bullet.state == Bullet.BulletState.Stop && gun.bulletPreload is { state: Bullet.BulletState.Stop, jumping: false }
        && !gun.switchingBubble && board.mapMoverController is not { movingMap: true }
        && top.IsStill && !board.IsBusy();

    private LevelState Capture()
    {
        var queue = gun.bulletPreload!;
        var state = kept;
        board.CaptureField(state.Field);
        (state.Top, state.InHand, state.HandType, state.Queued, state.SecondQueued) = (top.CaptureTop(), bullet.bulletData, bullet.type, queue.bulletData, queue.bulletSubPreload.bulletData);
        (state.Moves, state.Combo, state.BoosterSteps, state.BoosterReady) = (GameDefine.NUMBER_SHOTS, GameDefine.NUMBER_SUCCESS, boosters?.currentRefillNum ?? 0f, boosters?.boosterReady ?? false);
        return state;
    }

    private void Restore()
    {
        var state = before!;
        (pending, used, before) = (false, true, null);
        board.RestoreField(state.Field);
        top.RestoreTop(state.Top);
        GameDefine.NUMBER_SUCCESS = state.Combo;
        GameDefine.NUMBER_SHOTS = state.Moves;
        gun.UpdateMove(0);
        bullet.SetSpriteData(state.InHand);
        if (state.HandType != BulletType.Normal) bullet.SetSpecialBullet(state.HandType, addChild: true, playSound: false);
        var queue = gun.bulletPreload!;
        queue.SetSprite(state.Queued);
        if (queue.preloadBubbleCount > 1) queue.bulletSubPreload.SetSprite(state.SecondQueued);
        if (boosters != null)
        {
            boosters.currentRefillNum = state.BoosterSteps;
            boosters.RefillBoosterBar(0);
        }
        Host.Log.Write("Undo: the last shot was taken back");
    }
}
