namespace PopVoyage.Art.Atlas;

/// <summary>
/// Nine-slice insets of a sprite in pixels from each edge; the default (all 0) means the
/// sprite does not stretch.
/// </summary>
public readonly record struct SliceInsets(int Left, int Right, int Top, int Bottom)
{
    public static SliceInsets All(int inset) => new(inset, inset, inset, inset);
}
