using Tmds.DBus.Protocol;

namespace PopVoyage.Desktop.Backends;

/// <summary>
/// Shows a notification through the desktop's freedesktop notification service on the
/// session bus. Calls go out in the background; when there is no bus or no service, the
/// first failure is kept (<see cref="Failure"/>) and nothing more is tried.
/// </summary>
public sealed class DesktopNotifier : IDesktopNotifier
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";

    // a desktop session names its bus; without it there is nobody to ask
    private volatile string? failure =
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS")) ? "no session bus" : null;

    /// <summary>Why notifications cannot be shown; null while none has failed.</summary>
    public string? Failure => failure;

    public void Show(string appName, string title, string text)
    {
        if (failure != null) return;
        _ = Task.Run(async () =>
        {
            try
            {
                var connection = DBusConnection.Session ?? throw new InvalidOperationException("no session bus");
                await connection.CallMethodAsync(Notify(connection, appName, title, text));
            }
            catch (Exception e) when (e is DBusExceptionBase or InvalidOperationException or IOException or System.Net.Sockets.SocketException)
            {
                failure = e.Message;
            }
        });
    }

    // Notify(app_name, replaces_id, app_icon, summary, body, actions, hints, expire_timeout)
    private static MessageBuffer Notify(DBusConnection connection, string appName, string title, string text)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, signature: "susssasa{sv}i", member: "Notify");
        writer.WriteString(appName);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(Array.Empty<KeyValuePair<string, VariantValue>>());
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }
}

/// <summary>Somewhere to show a desktop notification.</summary>
public interface IDesktopNotifier
{
    /// <summary>Why notifications cannot be shown; null while none has failed.</summary>
    string? Failure { get; }

    void Show(string appName, string title, string text);
}
