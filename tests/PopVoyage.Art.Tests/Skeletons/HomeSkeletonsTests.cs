/*
 * Checks that each home skeleton has its listed clips and that its default skin names only sprites
 * that the art catalog has painters for.
 */
using PopVoyage.Art.Skeletons;
using PopVoyage.Engine.Animation;

namespace PopVoyage.Art.Tests.Skeletons;

public class HomeSkeletonsTests
{
    public static TheoryData<string, string[]> Skeletons => new()
    {
        { "balloon", ["Idle", "Fly_up", "Jump", "Idle_after_jump"] },
        { "mooka", ["Jump", "Floating"] },
        { "loading", ["Idle"] },
    };

    /// <summary>
    /// Any name but the first two falls through to the loading character, so a new row in Skeletons
    /// needs its own arm here.
    /// </summary>
    private static SkeletonData Named(string name) => name switch
    {
        "balloon" => HomeSkeletons.Balloon(),
        "mooka" => HomeSkeletons.Mooka(),
        _ => HomeSkeletons.LoadingCharacter(),
    };

    [Theory]
    [MemberData(nameof(Skeletons))]
    public void Each_has_the_clips_the_screens_play_and_draws_only_atlas_sprites(string name, string[] clips)
    {
        var data = Named(name);
        Assert.All(clips, clip => Assert.NotNull(data.FindAnimation(clip)));
        var sprites = ArtCatalog.Painters(typeface: null).Select(p => p.Name).ToHashSet();
        Assert.All(data.DefaultSkin.Attachments, a => Assert.Contains(a.Sprite, sprites));
    }
}
