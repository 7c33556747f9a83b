namespace PopVoyage.Tools;

/// <summary>Bad command-line input; reported with the command's usage line.</summary>
public sealed class UsageException(string message) : Exception(message);
