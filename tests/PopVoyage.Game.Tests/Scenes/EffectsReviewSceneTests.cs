/*
 * Builds the effects review scene on a headless host, lets it run for six seconds, and checks that
 * effect types and effect data match in number and that the controller logged nothing.
 */
using PopVoyage.Engine;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Pools;
using PopVoyage.Game.Scenes;

namespace PopVoyage.Game.Tests.Scenes;

public sealed class EffectsReviewSceneTests
{
    [Fact]
    public void The_review_fires_every_effect_of_the_catalogue_through_its_own_template()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(EffectsReviewScene.Name, EffectsReviewScene.Build);
        host.LoadScene(EffectsReviewScene.Name);

        var effects = host.Find<EffectController>()!;
        Assert.Equal(effects.listEffTypes.Length, effects.effDatas.Count);
        host.StepSeconds(6f);

        Assert.DoesNotContain(host.Log.Lines, line => line.StartsWith("EffectController", StringComparison.Ordinal));
        // Exactly one score effect must be listed in the pool after the run.
        Assert.Single(host.Get<PoolManager>().listEffectScore);
    }
}
