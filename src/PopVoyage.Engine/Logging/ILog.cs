namespace PopVoyage.Engine.Logging;

/// <summary>A sink for the game's log: plain lines without levels.</summary>
public interface ILog
{
    void Write(string line);
}
