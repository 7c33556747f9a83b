/*
 * Drives the map with the pointer to check taps, drags and flings. A gesture is a series of
 * pointer changes with a host step after each, since the map sees a change only on the next frame.
 * Press and Release wrap this for taps, with level 0 standing for a spot beside the path. Screen y
 * grows downwards, so a finger moving up lowers both its y and the view.
 */
using System.Numerics;

namespace PopVoyage.Game.Tests.Meta.Map;

public sealed class TouchTests
{
    [Theory]
    [InlineData(5, 5, 5)]  // down and up on the same button: its popup
    [InlineData(5, 6, 0)]  // released on another button: nothing
    [InlineData(0, 5, 0)]  // pressed beside the path, released on a button: nothing
    [InlineData(5, 0, 0)]  // pressed on a button, released beside the path: nothing
    public void Only_a_press_and_release_on_the_same_button_selects_it(int down, int up, int selected)
    {
        using var map = new MapScene(best: 20, current: 21);
        map.ViewAt(map.Spawner.TargetPoint(5, last: true).Y);
        // Without the freeze, moving from button 5 to button 6 while pressed would drag the map
        // away under the pointer. It has to follow ViewAt, because it pins both bounds to the
        // current height.
        map.FreezeScroll();

        Press(map, down);
        Release(map, up);
        // The popup is asked for after the button's bounce, so the check has to wait that out.
        map.Host.StepSeconds(0.4f);

        Assert.Equal(selected == 0 ? Array.Empty<int>() : new[] { selected }, map.Popups);
    }

    [Fact]
    public void Dragging_moves_the_map_with_the_finger_then_it_coasts_slower_and_slower()
    {
        using var map = new MapScene(best: 20, current: 21);
        map.ViewAt(300f);
        float ppu = map.Spawner.mapCamera!.PixelsPerUnit;
        map.Pointer.MousePosition = new Vector2(270f, 700f);
        map.Pointer.LeftButtonDown = true;
        map.Host.Step();
        // Read after the press frame, so the travel is measured from where the drag begins.
        float start = map.CameraY;
        // Five frames of 30 pixels make 150 pixels of travel, which PixelsPerUnit turns into map
        // units.
        for (int i = 1; i <= 5; i++)
        {
            map.Pointer.MousePosition = new Vector2(270f, 700f - 30f * i); // the finger goes up
            map.Host.Step();
        }
        // content follows the finger: the view goes down by the finger's travel
        Assert.Equal(start - 150f / ppu, map.CameraY, 0.01f);

        map.Pointer.LeftButtonDown = false;
        // Two frames let the release register and the coasting begin before the steps are
        // measured.
        map.Host.Step(2);
        var steps = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            float before = map.CameraY;
            map.Host.Step();
            // The view is moving down, so before minus after is positive while it keeps its
            // direction.
            steps.Add(before - map.CameraY);
        }
        Assert.All(steps, s => Assert.True(s > 0f, "the view keeps going the way it was dragged"));
        for (int i = 1; i < steps.Count; i++) Assert.True(steps[i] < steps[i - 1], "coasting slows every frame");
        Assert.True(steps[^1] < 0.3f * steps[0]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fling_past_either_end_stops_at_the_bound(bool towardsTop)
    {
        using var map = new MapScene(best: 20, current: 21);
        var controller = map.Controller;
        map.ViewAt(towardsTop ? controller.maxY - 2f : controller.minY + 2f);
        float direction = towardsTop ? 1f : -1f; // finger down scrolls up the map
        // Towards the top, y runs from 180 to 780 in six frames; towards the bottom, from 780 to
        // 180. Starting two units from the bound, the fling has far more travel than room.
        map.Pointer.MousePosition = new Vector2(270f, 480f - 300f * direction);
        map.Pointer.LeftButtonDown = true;
        map.Host.Step();
        for (int i = 1; i <= 6; i++)
        {
            map.Pointer.MousePosition = new Vector2(270f, 480f - 300f * direction + 100f * direction * i);
            map.Host.Step();
        }
        map.Pointer.LeftButtonDown = false;
        map.Host.Step(120);
        // There is no tolerance here: the view must rest exactly on the bound.
        Assert.Equal(towardsTop ? controller.maxY : controller.minY, map.CameraY);
    }

    // level 0 stands for a point beside the path, left of the island's middle
    private static Vector2 Point(MapScene map, int level) =>
        level == 0 ? map.Spawner.mapCamera!.WorldToScreen(new Vector2(-4.3f, map.CameraY)) : map.ScreenPoint(level);

    private static void Press(MapScene map, int level)
    {
        map.Pointer.MousePosition = Point(map, level);
        map.Pointer.LeftButtonDown = true;
        map.Host.Step();
    }

    /// <summary>
    /// The pointer moves with the button still held and is lifted one frame later, so the release
    /// is seen at the new place and not where the press was.
    /// </summary>
    private static void Release(MapScene map, int level)
    {
        map.Pointer.MousePosition = Point(map, level);
        map.Host.Step();
        map.Pointer.LeftButtonDown = false;
        map.Host.Step();
    }
}
