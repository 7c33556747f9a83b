namespace PopVoyage.Game.Bubbles;

/// <summary>
/// What the pieces and their pool find in the level's registry: the catalogue of kinds, the
/// pop effects and the launcher's moves counter. Each is missing in a scene without it.
/// </summary>
public interface ILevelPieces
{
    BubbleManager? Catalogue { get; }

    EffectController? Effects { get; }

    IMovesCounter? Moves { get; }
}
