namespace PopVoyage.Game.Services;

/// <summary>
/// The device's local notifications: reminders that are shown later, also after the game
/// has closed, until they are cancelled. Main thread only.
/// </summary>
public interface ILocalNotifications
{
    /// <summary>Cancels every reminder scheduled so far, from this run or an earlier one.</summary>
    void CancelAll();

    /// <summary>Schedules one reminder, shown with the app's icon once its delay has passed.</summary>
    void Schedule(LocalNotification notification);

    /// <summary>Cancels every reminder and schedules <paramref name="notifications"/> in their place, in one change.</summary>
    void Replace(IReadOnlyList<LocalNotification> notifications);
}
