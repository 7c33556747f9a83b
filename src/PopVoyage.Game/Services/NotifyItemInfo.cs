namespace PopVoyage.Game.Services;

/// <summary>One entry of the reminder texts: a title and its message.</summary>
public sealed record NotifyItemInfo(string title, string content);
