using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Assists;
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hints;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Hints;

/// <summary>
/// The aim hint, while its assist is on: once a plain ball has waited in hand with the
/// field still for a few seconds, or on the hint key, the search's best aim for that ball
/// shows as a faint dotted path to where it would land, and the keys' aim moves onto it.
/// One hint per shot (a swap or a
/// change of colour takes it away for that shot), and none while only the last few moves
/// are left.
/// </summary>
public sealed class AimHint : GameComponent
{
    private static readonly Func<float, Vector2> KeyHeading = GunController.KeyHeading;

    private readonly GameController board;
    private readonly GunController gun;
    private readonly Bullet bullet;
    private readonly ShotSearch search = new();
    private readonly List<Vector2> path = new(Bullet.MaxPathPoints + 2);
    private readonly List<SpriteRenderer> dots = new(HintValues.DotCount);
    private double readySince;
    private bool used, drawn;
    private BubbleColor shownColour;
    private Vector2 shownFrom;

    public AimHint(GameController board, GunController gun, Bullet bullet) => (this.board, this.gun, this.bullet) = (board, gun, bullet);

    /// <summary>The aim on show, or null.</summary>
    public Landing? Shown { get; private set; }

    /// <summary>The launcher is about to throw: the hint goes, and the next ball may have one.</summary>
    public void OnThrow()
    {
        used = false;
        Hide();
    }

    protected override void Update()
    {
        bool ready = AssistSettings.Of(Host).Hint && Ready();
        if (Shown is { } shown)
        {
            // a swap or a colour change: the hint was for another ball
            if (bullet.bulletData.color != shownColour || bullet.type != BulletType.Normal) Hide();
            // a popup or the settings: it waits, and comes back with play
            else if (!ready) HideDots();
            // back from a popup, or the window was resized and the launcher moved with the field
            else if (!drawn || gun.gunPos != shownFrom) Draw(shown.Degrees);
        }
        double now = Time.UnscaledTime;
        if (!ready) readySince = now;
        else if (!used && (KeyBindings.Of(Host).WentDown(Host.Input, PlayerAction.Hint) || now - readySince >= HintValues.IdleSeconds)) Show();
    }

    // a plain ball at rest in hand, the field still, and more than the last moves left
    private bool Ready() =>
        !GameManager.HELP_GAME && gun.CanAim() && bullet.type == BulletType.Normal
        && board.shot.finishedShoot && !board.rotating && !board.IsBusy()
        && GameDefine.NUMBER_SHOTS > HintValues.NoHintMovesLeft;

    private void Show()
    {
        used = true;
        if (search.Choose(bullet, board, KeyHeading, bullet.bulletData.color, BubbleColor.None) is not { } choice) return;
        Shown = choice.Landing;
        shownColour = bullet.bulletData.color;
        // the keys' aim starts from the hint, so Shoot fires it as it is shown
        gun.keyAimAngle = choice.Landing.Degrees;
        Host.Log.Write($"AimHint: {choice.Landing.Degrees:0.#} degrees to cell {choice.Landing.Row},{choice.Landing.Col}");
        Draw(choice.Landing.Degrees);
    }

    // dots at even spacing from the ball along every leg of the traced path to where it ends
    private void Draw(float degrees)
    {
        shownFrom = gun.gunPos;
        drawn = true;
        var (end, _) = bullet.TracePath(KeyHeading(degrees), path);
        path.Add(end);
        TakeDots();
        var look = gun.PlainDot(shownColour);
        int placed = 0;
        float along = HintValues.DotDistance;
        for (int leg = 1; leg < path.Count && placed < dots.Count; leg++)
        {
            var (from, to) = (path[leg - 1], path[leg]);
            float length = Vector2.Distance(from, to);
            for (; along <= length && placed < dots.Count; along += HintValues.DotDistance)
                Place(dots[placed++], Vector2.Lerp(from, to, along / length), look);
            along -= length;
        }
        for (int i = placed; i < dots.Count; i++) dots[i].Node.SetActive(false);
    }

    private static void Place(SpriteRenderer dot, Vector2 at, DotSprite? look)
    {
        dot.Node.SetActive(true);
        dot.Node.Position = at;
        if (look is not { } sprite) return;
        dot.SpriteName = sprite.sprite;
        dot.Color = sprite.tint.WithAlpha(HintValues.DotAlpha);
    }

    // the first hint takes its dots from the launcher's pool once and keeps them
    private void TakeDots()
    {
        var pool = Host.Services.Get<PoolObj>();
        while (dots.Count < HintValues.DotCount && pool.GetObj(PoolItem.GunDot) is { } node && node.GetComponent<SpriteRenderer>() is { } render)
        {
            node.SetParent(Node, worldPositionStays: false);
            node.LocalScale = new Vector2(HintValues.DotScale);
            dots.Add(render);
        }
    }

    private void Hide()
    {
        Shown = null;
        HideDots();
    }

    private void HideDots()
    {
        drawn = false;
        foreach (var dot in dots) dot.Node.SetActive(false);
    }
}
