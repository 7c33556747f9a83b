using System.Numerics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Content;

/// <summary>One level's tutorial: a card shown before play, or a highlight on one point of the scene.</summary>
public sealed class TutorialData
{
    /// <summary>The level number (from 1) that shows it.</summary>
    public int level;

    public TutorialType tutorialType;

    /// <summary>The card's picture, the resource "Tutorials/" + this name.</summary>
    public string imageName = "";

    /// <summary>The node to highlight (a highlight, or a card that ends in one); null for none.</summary>
    public Node? highlightPoint;

    /// <summary>World points a demonstrating finger starts at and moves to after a card; zero means none.</summary>
    public Vector2 fingerStartPos, fingerEndPos;

    /// <summary>The clip the demonstrating finger plays, looping.</summary>
    public string fingerAnim = "";

    /// <summary>Bubbles of another colour than the shot in hand are dimmed during the level.</summary>
    public bool highlightBubbles;

    /// <summary>The card shows its animation instead of the still picture.</summary>
    public bool useAnim;

    /// <summary>The words: the card's title, then its lines; a highlight shows the first beside its point.</summary>
    public string[] texts = [];
}

/// <summary>A card shown before play, or a highlight on one point of the scene.</summary>
public enum TutorialType
{
    Image = 0,
    Highlight = 1,
}
