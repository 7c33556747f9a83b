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
        "Store", "Content.Data", "Services", "Sound", "Lives", "Loading",
        "Assists",
        "Pools", "Bubbles",
        "Content",
        "Level", "Hud", "Popups", "Tutorials",
        "Shooter", "Board", "Hints",
        "Map", "Home",
        "Scenes",
    ];

    private static int Rank(string folder) => Array.IndexOf(Layers, folder);

    [Fact]
    public void Every_game_folder_has_its_layer()
    {
        var folders = FolderReferences.InAssembly().SelectMany(r => new[] { r.From, r.To })
            .Concat(FolderReferences.InSources().Select(r => r.From)).Distinct();
        Assert.Empty(folders.Where(f => Rank(f) < 0).Order());
    }

    // a reader that found nothing would let every check below pass
    [Fact]
    public void Both_readers_see_the_board_use_the_pieces()
    {
        Assert.Contains(FolderReferences.InAssembly(), r => r is { From: "Board", To: "Bubbles" });
        Assert.Contains(FolderReferences.InSources(), r => r is { From: "Board", To: "Bubbles" });
    }

    [Fact]
    public void Compiled_game_types_use_only_lower_layers()
    {
        var upward = FolderReferences.InAssembly().Where(r => Rank(r.From) < Rank(r.To));
        Assert.Empty(upward.Select(r => r.ToString()).Order());
    }

    // a using directive also shows what the compiler folds away (constants)
    [Fact]
    public void Using_directives_point_only_to_lower_layers()
    {
        var upward = FolderReferences.InSources().Where(r => Rank(r.From) < Rank(r.To));
        Assert.Empty(upward.Select(r => r.ToString()).Order());
    }
}
