using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Level;
using PopVoyage.Game.Tests.Bubbles;

namespace PopVoyage.Game.Tests.Content;

public sealed class PieceVisualsTests
{
    [Fact]
    public void Every_animated_visual_of_the_catalogue_is_pooled_and_moves_while_shown_only()
    {
        var catalogue = BubbleCatalog.Create();
        var inputs = PieceVisuals.Create(catalogue).ToDictionary(i => i.type);
        using var scene = new PieceScene();

        // the buddies move on their own skeletons (BuddyCompanionTests)
        foreach (var record in catalogue.Where(r => r.useAnimObject && !BuddyVisuals.Templates.ContainsKey(r.animObjectType)))
        {
            Assert.True(inputs.TryGetValue(record.animObjectType, out var input), $"{record.animObjectType} is not pooled");
            Assert.True(input!.firstInstance > 0 && input.isDeActive);
            var visual = scene.Pool.GetObj(record.animObjectType)!;
            var motion = visual.GetComponentInChildren<IdleMotion>();
            Assert.True(motion != null, $"{record.animObjectType} has no idle motion");
            Assert.NotNull(visual.GetComponentInChildren<SpriteRenderer>()!.SpriteName);
            scene.Pool.SetObj(visual);
        }

        var bomb = scene.Pool.GetObj(PoolItem.BubbleBomb)!;
        var art = bomb.GetChild(0);
        scene.Host.StepSeconds(0.3f);
        Assert.NotEqual(0, art.LocalRotation);
        scene.Pool.SetObj(bomb);
        Assert.Equal(0, art.LocalRotation);
    }
}
