/*
 * Runs the level preview on a headless host for ten simulated seconds per case and then searches
 * the log for lines that begin with "Error in ". The null case turns on the demo and builds no
 * popup; the other cases build one named popup over a stage whose demo is off.
 */
using PopVoyage.Engine;
using PopVoyage.Game.Core;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using PopVoyage.Game.Tests.Meta;

namespace PopVoyage.Game.Tests.Scenes;

/// <summary>The review runs over level 3's still field: each popup, and the top bar played through.</summary>
public sealed class PreviewSceneTests
{
    public static TheoryData<string?> Kinds => new([null, .. PopupPreview.Kinds]);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_review_run_plays_through_without_an_error(string? popup)
    {
        using var host = new HeadlessHost(seed: 7);
        // Maps are counted from zero, so index 2 is the field of level 3, the level set on the
        // next line.
        var map = new MapLoader(host.Host.Resources, host.Log).GetMap(2)!;
        PlayerData.Of(host.Host).CurrentLevel = 3;
        host.Scenes.Register(LevelPreviewScene.Name, scene =>
        {
            var stage = LevelPreviewScene.Build(scene, map, 3, demo: popup == null);
            if (popup != null) PopupPreview.Build(scene, stage, popup);
            SoundManager.Create(scene, SilentSounds.Table());
        });
        host.LoadScene(LevelPreviewScene.Name);

        host.StepSeconds(10f);

        Assert.DoesNotContain(host.Log.Lines, l => l.StartsWith("Error in ", StringComparison.Ordinal));
    }
}
