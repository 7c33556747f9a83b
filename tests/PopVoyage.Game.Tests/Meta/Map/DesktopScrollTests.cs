/*
 * Checks scrolling by mouse, wheel and keys, and how the map adapts to a resized window. The tests
 * set fields on map.Pointer and step the host; the pointer keeps what it is given, so wheel and
 * keys have to be cleared by hand. Results are read from CameraY, the height of the scroll
 * controller's node.
 */
using System.Numerics;
using PopVoyage.Engine.Input;
using PopVoyage.Game.Content;
using PopVoyage.Game.Map;

namespace PopVoyage.Game.Tests.Meta.Map;

public sealed class DesktopScrollTests
{
    [Fact]
    public void A_drag_held_still_before_its_release_stops_where_it_is()
    {
        using var map = new MapScene(best: 20, current: 21);
        map.ViewAt(300f);
        map.Pointer.MousePosition = new Vector2(270f, 700f);
        map.Pointer.LeftButtonDown = true;
        map.Host.Step();
        for (int i = 1; i <= 5; i++)
        {
            map.Pointer.MousePosition = new Vector2(270f, 700f - 30f * i);
            map.Host.Step();
        }
        // Twice the StillBeforeRelease time makes the release count as held still, so the thirty
        // frames after it must show no coasting from the earlier drag.
        map.Host.StepSeconds(2f * LevelSelectController.StillBeforeRelease); // held there
        float rest = map.CameraY;

        map.Pointer.LeftButtonDown = false;
        map.Host.Step(30);

        Assert.Equal(rest, map.CameraY, 0.001f);
    }

    [Fact]
    public void The_wheel_and_the_page_keys_scroll_the_map_and_home_brings_the_current_level_back()
    {
        using var map = new MapScene(best: 20, current: 21);
        map.ViewAt(300f);

        map.Pointer.WheelDelta = 2f; // two notches away from the player: up the map
        map.Host.Step();
        // Left at 2, the wheel would scroll again on every later frame and spoil the page key
        // check.
        map.Pointer.WheelDelta = 0f;
        Assert.Equal(300f + 2f * LevelSelectController.WheelStep, map.CameraY, 0.001f);

        map.Pointer.Held.Add(Key.PageDown);
        map.Host.StepSeconds(0.5f);
        map.Pointer.Held.Clear();
        Assert.True(map.CameraY < 300f, $"page down left the view at {map.CameraY}");

        map.Pointer.Held.Add(Key.Home);
        map.Host.Step();
        map.Pointer.Held.Clear();
        map.Host.Step();
        // Home leaves the view half a unit below the button of level 21, not centred on it.
        Assert.Equal(map.Spawner.TargetPoint(21, last: true).Y - 0.5f, map.CameraY, 0.01f);
    }

    [Fact]
    public void A_window_turned_landscape_shows_the_map_s_portrait_height_and_scrolls_to_its_new_bounds()
    {
        using var map = new MapScene(best: 20, current: 21, width: 540, height: 1200); // a tall window first
        var camera = map.Spawner.mapCamera!;
        float portraitTop = map.Controller.maxY;

        // The upper bound subtracts the camera's half height times (1 - 2 * TopBandShare). Going
        // from a half height of 12.5 to the portrait one must therefore raise maxY by the
        // difference times that same factor.
        map.Host.Host.Screen.Resize(1280, 720);
        map.Host.Step(2);

        Assert.Equal(MapSceneValues.PortraitHalfHeight, camera.OrthographicSize, 0.001f);
        // a shorter view reaches further up before the top edge shows
        Assert.Equal(portraitTop + (12.5f - MapSceneValues.PortraitHalfHeight) * (1f - 2f * MapLayout.TopBandShare), map.Controller.maxY, 0.001f);
        Assert.Equal(camera.OrthographicSize + MapSceneValues.AreaMargin, map.Spawner.areaOfEffect, 0.001f);
        Assert.InRange(map.CameraY, map.Controller.minY, map.Controller.maxY);
    }
}
