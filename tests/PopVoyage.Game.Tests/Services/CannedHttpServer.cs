/*
 * Answers HTTP requests on the loopback address with prepared bytes, so that client code can be
 * tested over a real socket. The constructor starts an accept loop, which hands each connection to
 * its own task; that task reads the request, looks its path up and writes the stored reply. Tests
 * may add answers while requests run, so both sides lock the dictionary. Dispose ends the accept
 * loop but does not wait for replies in progress.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PopVoyage.Game.Tests.Services;

/// <summary>
/// A loopback HTTP server that answers each path with a fixed response (status, headers and
/// body), one request per connection; any other path answers 404.
/// </summary>
internal sealed class CannedHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; it is known once the listener has started, which is
    /// why Address reads it from LocalEndpoint.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, byte[]> answers = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource stop = new();

    public CannedHttpServer()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    public Uri Address(string path) => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}");

    public void Redirect(string path, string location) => Answer(path, "302 Found", [], $"Location: {location}");

    public void Answer(string path, string status, byte[] body, params string[] headers)
    {
        string head = $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n{string.Concat(headers.Select(h => h + "\r\n"))}\r\n";
        // Content-Length counts the bytes of the body, not characters. Answering a path again
        // replaces its earlier reply.
        lock (answers) answers[path] = [.. Encoding.ASCII.GetBytes(head), .. body];
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Reply(client));
        }
    }

    private async Task Reply(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var reader = new StreamReader(stream, Encoding.ASCII);
            // "GET /a?b=1 HTTP/1.1" gives "/a?b=1", so a query is part of the key. A connection
            // closed without a request gives an empty path.
            string path = (await reader.ReadLineAsync() ?? "").Split(' ').ElementAtOrDefault(1) ?? "";
            // Reads the headers up to the blank line; closing a socket with unread input can reset
            // the connection before the client has the reply.
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync())) { }
            byte[] reply;
            lock (answers)
                reply = answers.TryGetValue(path, out var canned) ? canned : Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(reply);
        }
    }
}
