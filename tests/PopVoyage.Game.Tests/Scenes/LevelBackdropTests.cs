using PopVoyage.Engine.Rendering;

namespace PopVoyage.Game.Tests.Scenes;

public class LevelBackdropTests
{
    // the desktop shows the backdrop from a picture made a few times a second, so all of the
    // staging must come first in one run, and nothing of the play may fall inside it
    [Fact]
    public void A_levels_sky_rays_cloud_frame_and_bottom_lead_the_draw_list_as_one_backdrop()
    {
        using var level = new LevelInPlay(5, atlas: GameArt.Atlas);
        level.Host.StepSeconds(1f);
        var list = level.Host.Host.Rendering.DrawList;
        var commands = list.Commands;

        var backdropOwners = commands[..list.BackdropCount].ToArray().Select(c => c.Owner!.Node.Root.Name).Distinct().Order();
        Assert.Equal(["Bottom", "CanvasBG", "FieldFrame"], backdropOwners);
        Assert.DoesNotContain(commands[list.BackdropCount..].ToArray(), c => c.Owner is Renderer { Backdrop: true });
    }
}
