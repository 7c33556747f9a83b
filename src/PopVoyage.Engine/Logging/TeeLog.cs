namespace PopVoyage.Engine.Logging;

/// <summary>Writes each line to every log it was given, in the order given.</summary>
public sealed class TeeLog : ILog
{
    private readonly ILog[] logs;

    public TeeLog(params ILog[] logs) => this.logs = logs;

    public void Write(string line)
    {
        foreach (var log in logs) log.Write(line);
    }
}
