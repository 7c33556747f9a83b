using PopVoyage.Engine.Rendering;

namespace PopVoyage.Game.Content;

/// <summary>One look of an island: its picture, the colour of its path and the things that stand on it.</summary>
public sealed record MapTheme(string Island, Color Trail, string[] Decor);

/// <summary>The island looks, used in turn chapter after chapter.</summary>
public static class MapThemes
{
    public static readonly MapTheme[] All =
    [
        new("map_island_meadow", Color.FromHex("#F3D9A0"),
            ["map_tree", "map_bush", "map_flowers", "map_tree", "map_flowers", "map_rock"]),
        new("map_island_beach", Color.FromHex("#FFF1CF"),
            ["map_palm", "map_parasol", "map_starfish", "map_palm", "map_rock", "map_starfish"]),
        new("map_island_snow", Color.FromHex("#BFD7EC"),
            ["map_pine", "map_snowman", "map_pine", "map_ice", "map_pine", "map_rock"]),
        new("map_island_autumn", Color.FromHex("#E9C28A"),
            ["map_tree_autumn", "map_pumpkin", "map_mushroom", "map_tree_autumn", "map_mushroom", "map_bush"]),
    ];
}
