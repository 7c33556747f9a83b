/*
 * Opens the home scene at a tall, a wide and a very wide window size, then checks that each named
 * scenery layer covers the camera's view from edge to edge.
 */
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Tests.Meta;

namespace PopVoyage.Game.Tests.Scenes;

public class HomeSceneryTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1366, 768)]
    [InlineData(2560, 720)]  // 32:9
    public void Both_ranges_of_hills_and_the_ground_reach_the_window_edges(int width, int height)
    {
        using var flow = new HomeFlowScene();
        flow.Host.Host.Sprites.LoadAtlas(GameArt.Atlas);
        flow.Host.Host.Screen.Resize(width, height);
        flow.StartToHome();
        var view = flow.Host.Host.Rendering.MainCamera!.ViewBounds;

        foreach (var name in new[] { "HillsFar", "HillsNear", "Soil", "FarSoil" })
        {
            // Sorting by left edge lets neighbours be compared in pairs.
            var parts = flow.Host.Scenes.Active!.Roots
                .SelectMany(root => root.GetComponentsInChildren<SpriteRenderer>())
                .Where(sprite => sprite.Node.Name == name)
                .Select(sprite => sprite.Bounds)
                .OrderBy(bounds => bounds.XMin)
                .ToList();
            // The first part must reach the left edge and the last the right; below, each part
            // must start no more than 0.01 past the end of its predecessor.
            Assert.True(parts[0].XMin <= view.XMin && parts[^1].XMax >= view.XMax, $"{name} spans {parts[0].XMin}..{parts[^1].XMax}, the view {view.XMin}..{view.XMax}");
            for (int i = 1; i < parts.Count; i++)
                Assert.True(parts[i].XMin <= parts[i - 1].XMax + 0.01f, $"{name} has a gap at {parts[i - 1].XMax}");
        }
    }
}
