/*
 * Builds the staged game scene at several screen sizes and checks that its parts fit together. The
 * safe area is set up and one frame stepped before anything is measured, since the later figures
 * are read from the resulting layout. World positions go through WorldToScreen before they are
 * compared with pixels, where Y grows downwards.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Level;

public sealed class GameSceneStagingTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(700, 1200)]
    [InlineData(1080, 1940)] // barely very thin: the field gains least room above it
    [InlineData(1080, 2340)]
    [InlineData(1080, 2592)]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    public void The_field_fills_the_width_clear_of_the_top_bar_with_the_shot_on_screen(int width, int height)
    {
        using var staged = new StagedScene(width, height);
        var stage = staged.Stage;
        stage.SafeArea.InitSafeArea();
        staged.Host.Step();
        var camera = stage.Camera;

        // The columns need world x from 0 to 11 in view at both narrow and wide shapes.
        var view = camera.ViewBounds;
        Assert.True(view.XMin <= 0f && view.XMax >= 11f, $"view {view.XMin} to {view.XMax}");

        // The field's top edge is one bubble radius above SCREEN_TOP, lowered by the drop for this
        // safe area.
        float fieldTop = GameDefine.SCREEN_TOP + GameDefine.BUBBLE_RADIUS - stage.Fitting.FieldTopDrop(stage.SafeArea);
        float barBottom = stage.TopBar.GetScreenRect().YMax;
        // Half a pixel of overlap is let through as rounding.
        Assert.True(barBottom <= camera.WorldToScreen(new Vector2(0f, fieldTop)).Y + 0.5f, "the top bar covers the field's top row");

        float shotBottom = camera.WorldToScreen(stage.Gun.Position - new Vector2(0f, GameDefine.BUBBLE_RADIUS)).Y;
        Assert.True(shotBottom < height, $"the shot's bottom at {shotBottom} px is off the {height} px screen");

        // the headless host draws no pictures, so measure the sky from its scale
        var skyHalf = stage.Background.LocalScale * GameSceneValues.SkySize / 2f;
        var sky = Rect.FromMinMax(stage.Background.Position - skyHalf, stage.Background.Position + skyHalf);
        Assert.True(sky.XMin <= view.XMin && sky.XMax >= view.XMax && sky.YMin <= view.YMin && sky.YMax >= view.YMax, "the sky leaves a gap");
    }
}
