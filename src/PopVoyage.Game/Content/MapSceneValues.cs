using System.Numerics;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Game.Content;

/// <summary>Tuning numbers, looks and draw orders of the level-select map scene.</summary>
public static class MapSceneValues
{
    /// <summary>World width the map camera shows; its height follows the screen.</summary>
    public const float ViewWidth = 11.25f;

    /// <summary>How many map widths of waves the sea holds: enough for a 16:9 window beside the portrait map.</summary>
    public const float SeaWidthInViews = 3.2f;

    /// <summary>Half the height a window of the portrait reference's shape shows: wider windows show this much and sea at the sides.</summary>
    public const float PortraitHalfHeight = ViewWidth * 1334f / 750f / 2f;

    /// <summary>Buttons exist this far beyond the view's half-height.</summary>
    public const float AreaMargin = 2.5f;

    /// <summary>The trigger area reaches this far past the area of effect, so every button made is inside it.</summary>
    public const float TriggerMargin = 1f;

    public const float MinUpdateRange = 1f;

    /// <summary>Avatar and camera target above a button's centre.</summary>
    public static readonly Vector2 ButtonOffset = new(0f, 0.7f);

    public const float ButtonSize = 1.3f;
    public const float ButtonRadius = 0.62f;
    public const float NumberSize = 0.48f;
    public const float StarSize = 0.42f;

    /// <summary>Star sockets under the button, left to right.</summary>
    public static readonly Vector2[] StarPlaces = [new(-0.43f, -0.6f), new(0f, -0.72f), new(0.43f, -0.6f)];

    public const float TrailWidth = 0.8f;
    public const float TrailSpacing = 0.8f;
    public const float BridgeWidth = 1.7f;

    /// <summary>How far the bridge runs onto each island.</summary>
    public const float BridgeOverlap = 1.3f;

    public const float WaveTileWidth = 4f;
    public const float WaveRowSpacing = 2.6f;
    public const float WaveSpeed = 0.06f;

    public static readonly Color SeaColor = Color.FromHex("#3FB6E0");
    public static readonly Color NumberColor = Color.FromHex("#FFFFFF");
    public static readonly Color NumberOutline = Color.FromHex("#3A2456");

    // draw orders on the "Default" layer, back to front
    public const int SeaOrder = -100;
    public const int WaveOrder = -90;
    public const int IslandOrder = 0;
    public const int BridgeOrder = 1;
    public const int TrailOrder = 5;
    public const int DecorOrder = 10;
    public const int ButtonOrder = 400;
    public const int AvatarOrder = 500;
}
