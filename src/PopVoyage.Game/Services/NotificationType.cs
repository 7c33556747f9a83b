namespace PopVoyage.Game.Services;

/// <summary>Whether a reminder rule makes one reminder or a series.</summary>
public enum NotificationType
{
    Once = 0,
    Repeat = 1,
}
