namespace PopVoyage.Tools;

/// <summary>Dispatches "dotnet run --project tools/PopVoyage.Tools -- COMMAND ...".</summary>
public static class ToolCommands
{
    public static int Run(string[] args)
    {
        Console.Error.WriteLine("usage: PopVoyage.Tools COMMAND (no commands yet)");
        return args.Length == 0 ? 0 : 2;
    }
}
