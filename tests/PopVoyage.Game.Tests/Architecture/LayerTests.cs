namespace PopVoyage.Game.Tests.Architecture;

/// <summary>
/// The game's folders stand in layers and each uses only the layers below it (docs/architecture.md).
/// </summary>
public sealed class LayerTests
{
    /// <summary>Bottom first. A folder is the namespace under PopVoyage.Game.</summary>
    private static readonly string[] Layers =
    [
        "Core",
        "Motion", "Views",
        "Store", "Services", "Sound", "Lives", "Loading",
        "Pools", "Bubbles",
        "Content",
        "Assists",
        "Level", "Hud", "Popups", "Tutorials",
        "Shooter", "Board", "Hints",
        "Map", "Home",
        "Scenes",
    ];

    /// <summary>
    /// Upward uses the layers still have, type to type, each waiting for a move or a small
    /// interface below. The list only shrinks: a use that is gone must leave it too.
    /// </summary>
    private static readonly string[] NotYetMended =
    [
        "Bubbles.Bubble -> Board.GameController",
        "Bubbles.Bubble -> Board.ObjectInstanceManager",
        "Bubbles.Bubble -> Shooter.GunController",
        "Bubbles.BubbleCollider -> Board.ObjectInstanceManager",
        "Bubbles.EffectController -> Hud.UITopController",
        "Content.BoosterValues -> Shooter.Bullet",
        "Content.BubblePiece -> Assists.ColorSymbol",
        "Content.LauncherValues -> Shooter.GunController",
        "Content.TutorialList -> Tutorials.TutorialData",
        "Content.TutorialList -> Tutorials.TutorialManager",
        "Hud.PraiseBuilder -> Board.GameController",
        "Hud.UIInGameController -> Popups.UIPopupController",
        "Hud.UITopController -> Board.GameController",
        "Pools.PoolObj -> Board.ObjectInstanceManager",
        "Pools.PoolObj -> Bubbles.Bubble",
        "Pools.PoolObj -> Bubbles.BubbleCollider",
        "Pools.PoolObj -> Bubbles.BubbleManager",
        "Pools.PoolObj -> Bubbles.IBubbleNeighbours",
        "Popups.UIPopupController -> Board.MapMoverController",
        "Popups.UIPopupController -> Board.ObjectInstanceManager",
        "Popups.UIPopupWin -> Board.GameController",
        "Popups.UIPopupWin -> Board.ObjectInstanceManager",
        "Services.AnalyticsEvents -> Shooter.Bullet",
        "Services.FireBaseController -> Content.RemoteConfigTable",
        "Services.HouseTips -> Content.HouseAdValues",
        "Services.HttpPictureLoader -> Content.HouseAdValues",
        "Services.NotificationSystem -> Content.ReminderContent",
        "Shooter.Bullet -> Board.GameController",
        "Shooter.Bullet -> Board.ObjectInstanceManager",
        "Shooter.BulletPreload -> Board.GameController",
        "Shooter.BulletPreload -> Board.ObjectInstanceManager",
        "Shooter.GunController -> Board.GameController",
        "Shooter.GunController -> Board.ObjectInstanceManager",
        "Shooter.SwapperCharController -> Board.ObjectInstanceManager",
    ];

    /// <summary>
    /// Files whose upward using serves only constants, which the compiler folds away, so the
    /// compiled check cannot see them: the drop's tuning numbers, read by the pieces.
    /// </summary>
    private static readonly string[] UsingsNotYetMended =
    [
        "Bubbles/BubbleCollider.Fall.cs -> Content",
        "Bubbles/BubbleCollider.Floor.cs -> Content",
    ];

    private static int Rank(string folder) => Array.IndexOf(Layers, folder);

    private static string Key(FolderReference r) => $"{r.FromType} -> {r.ToType}".Replace("PopVoyage.Game.", "");

    [Fact]
    public void Every_game_folder_has_its_layer()
    {
        var folders = FolderReferences.InAssembly().SelectMany(r => new[] { r.From, r.To })
            .Concat(FolderReferences.InSources().Select(r => r.From)).Distinct();
        Assert.Empty(folders.Where(f => Rank(f) < 0).Order());
    }

    [Fact]
    public void Compiled_game_types_use_only_lower_layers()
    {
        var upward = FolderReferences.InAssembly().Where(r => Rank(r.From) < Rank(r.To)).ToList();
        Assert.Empty(upward.Where(r => !NotYetMended.Contains(Key(r))).Select(r => r.ToString()).Order());
        // mended uses leave the list, so it keeps saying what is left
        Assert.Empty(NotYetMended.Except(upward.Select(Key)).Order());
    }

    [Fact]
    public void Using_directives_point_only_to_lower_layers()
    {
        var knownPairs = NotYetMended.Select(k => (From: k.Split('.')[0], To: k.Split(" -> ")[1].Split('.')[0])).ToHashSet();
        var upward = FolderReferences.InSources()
            .Where(r => Rank(r.From) < Rank(r.To) && !knownPairs.Contains((r.From, r.To)))
            .Select(r => $"{r.FromType.Replace('\\', '/')} -> {r.To}").ToList();
        Assert.Empty(upward.Except(UsingsNotYetMended).Order());
        Assert.Empty(UsingsNotYetMended.Except(upward).Order());
    }
}
