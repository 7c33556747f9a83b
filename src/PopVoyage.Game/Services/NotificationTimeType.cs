namespace PopVoyage.Game.Services;

/// <summary>How a reminder rule gives its moment.</summary>
public enum NotificationTimeType
{
    /// <summary>A delay in seconds from the set-up.</summary>
    DelayTime = 0,

    /// <summary>A number of days ahead, at the player's usual hour.</summary>
    DelayDate = 1,

    /// <summary>The next given day of the week (today included), at the usual hour.</summary>
    DelayDateInWeek = 2,

    /// <summary>A calendar date "dd/MM/yyyy", at the usual hour.</summary>
    SpecificDate = 3,
}
