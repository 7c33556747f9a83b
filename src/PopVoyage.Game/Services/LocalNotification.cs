using PopVoyage.Engine.Rendering;

namespace PopVoyage.Game.Services;

/// <summary>One reminder as handed to the device: shown <paramref name="Delay"/> after it is scheduled.</summary>
public sealed record LocalNotification(
    TimeSpan Delay, string Title, string Message, NotificationIcon SmallIcon, Color SmallIconColor, bool Silent);

/// <summary>The small icons a reminder can show; the numbers are the draw that picks one.</summary>
public enum NotificationIcon
{
    Bell = 0,
    Star = 1,
    Crown = 2,
}
