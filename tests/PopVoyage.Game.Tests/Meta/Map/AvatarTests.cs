/*
 * Checks where the avatar stands when the map opens and whether a level popup is asked for.
 * NEXT_LEVEL and retryOnLose are set in the `before` callback, which MapScene runs ahead of
 * loading the scene and stepping two frames, so the map already sees them as it starts. The walk
 * is then sampled by stepping the host, while the standing cases are asserted with no further
 * steps.
 */
using System.Numerics;
using PopVoyage.Game.Core;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Meta.Map;

public sealed class AvatarTests
{
    [Fact]
    public void After_next_level_onto_a_new_level_the_avatar_walks_there_and_then_its_popup_opens()
    {
        using var map = new MapScene(best: 7, current: 8, before: m => m.GameManager.NEXT_LEVEL = true);
        var spawner = map.Spawner;
        var from = spawner.TargetPoint(7, last: false);
        var to = spawner.TargetPoint(8, last: true);
        // The map has used up the flag by now: it was set before the load and reads false two
        // frames later.
        Assert.False(map.GameManager.NEXT_LEVEL);

        // At 0.4 seconds the avatar is still on level 7 though avatarMoving is set, so the flag
        // also covers the wait before the walk.
        map.Host.StepSeconds(0.4f);
        Assert.Equal(from, spawner.avatar!.Position);
        Assert.True(spawner.avatarMoving);

        // dragging during the walk does not scroll
        float y = map.CameraY;
        map.Pointer.MousePosition = new Vector2(270f, 500f);
        map.Pointer.LeftButtonDown = true;
        map.Host.Step();
        map.Pointer.MousePosition = new Vector2(270f, 300f);
        map.Host.Step();
        map.Pointer.LeftButtonDown = false;
        Assert.Equal(y, map.CameraY);

        map.Host.StepSeconds(0.6f);
        Assert.Empty(map.Popups);
        Assert.NotEqual(from, spawner.avatar.Position);
        map.Host.StepSeconds(0.6f);
        Assert.Equal(to, spawner.avatar.Position);
        Assert.Equal(new[] { 8 }, map.Popups);
        Assert.False(spawner.avatarMoving);
    }

    [Theory]
    [InlineData(12, 8, true, false)]  // an old level won again: placed at once, no popup
    [InlineData(7, 8, false, false)]  // plain return to the map
    [InlineData(7, 8, false, true)]   // back from a lost level: its popup again
    public void Otherwise_the_avatar_stands_on_the_current_level_at_once(int best, int current, bool nextLevel, bool retry)
    {
        using var map = new MapScene(best, current, before: m =>
        {
            m.GameManager.NEXT_LEVEL = nextLevel;
            m.PlayerData.retryOnLose = retry;
        });
        Assert.Equal(map.Spawner.TargetPoint(current, last: true), map.Spawner.avatar!.Position);
        Assert.False(map.Spawner.avatarMoving);
        Assert.Equal(retry ? new[] { current } : Array.Empty<int>(), map.Popups);
        Assert.False(map.PlayerData.retryOnLose);
    }
}
