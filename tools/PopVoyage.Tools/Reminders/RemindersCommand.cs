using System.Globalization;
using System.Text;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Game.Services;

namespace PopVoyage.Tools.Reminders;

/// <summary>"reminders list": prints the reminder schedule in the data folder, soonest first.</summary>
public static class RemindersCommand
{
    public static int List(string[] args)
    {
        var options = new Options(args, "--data-dir");
        string dataDir = DataFolder.Resolve(options.Text("--data-dir"));
        var file = ReminderFile.Open(dataDir, new SystemClock(), new ErrorLog());
        if (file.Reminders.Count == 0)
        {
            Console.WriteLine($"no reminders scheduled in {file.FilePath}");
            return 0;
        }
        foreach (var reminder in file.Reminders.OrderBy(r => r.Time))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{reminder.Time:yyyy-MM-dd HH:mm:ss}  {Printable(reminder.Title)}  {Printable(reminder.Text)}"));
        }
        Console.WriteLine($"{file.Reminders.Count} reminders in {file.FilePath}");
        return 0;
    }

    // The texts come from the remote configuration: control characters could drive the
    // terminal, so each is shown as a code instead.
    private static string Printable(string text)
    {
        var printable = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (char.IsControl(c)) printable.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else printable.Append(c);
        }
        return printable.ToString();
    }

    private sealed class ErrorLog : ILog
    {
        public void Write(string line) => Console.Error.WriteLine(line);
    }
}
