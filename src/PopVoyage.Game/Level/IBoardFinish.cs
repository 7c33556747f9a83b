namespace PopVoyage.Game.Level;

/// <summary>What the win asks of the board as the level ends.</summary>
public interface IBoardFinish
{
    /// <summary>Drops every bubble left within <paramref name="seconds"/>; true when anything fell.</summary>
    bool DropAllEndGame(float seconds);

    /// <summary>Clears the colour highlight of the shot's matches.</summary>
    void ClearHighlight();

    /// <summary>Lets the top-row goal markers scale out (the clear-the-top mode).</summary>
    void ScaleOutTopMarkers();

    /// <summary>Switches the floor on, so the win's bonus bubbles land on it.</summary>
    void SetEnableBottomColider();
}
