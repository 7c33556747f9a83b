namespace PopVoyage.Game.Map;

/// <summary>The single promoted-app icon of the level-select screen, filled from the remote list.</summary>
public interface IPromoIcon
{
    string app_name { get; set; }

    string url_image { get; set; }

    string url_store { get; set; }

    /// <summary>Starts downloading <see cref="url_image"/> into the icon.</summary>
    void LoadSprite();
}
