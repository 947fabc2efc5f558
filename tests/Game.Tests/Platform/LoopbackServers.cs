/*
 * Provides real HTTP servers inside the test process, so that network code can be tested without
 * outside services. The base class finds a port, accepts requests in a background loop and passes
 * each one to `Handle` on a task of its own. Handlers therefore run beside the test and beside
 * each other, which is why the state they share with a test is kept in concurrent collections or a
 * volatile flag. The two subclasses collect posted reports and serve signed content catalogs.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Game.Tests;

/// <summary>An HTTP server on 127.0.0.1 with a free port, for tests; each request is handed to <see cref="Handle"/>.</summary>
public abstract class LoopbackHttp : IDisposable
{
    private readonly HttpListener listener = new();
    /// <summary>
    /// Kept so that `Dispose` can wait for the accept loop to end.
    /// </summary>
    private readonly Task loop;

    protected LoopbackHttp()
    {
        // `HttpListener` can't pick a free port itself, so a socket bound to port 0 finds one and
        // lets it go. Another process may take the port before the listener starts; then a new
        // port is tried. Attempts 0 to 4 may fail this way, and a failure of the sixth is thrown.
        for (var attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            Port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            listener.Prefixes.Clear();
            listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try
            {
                listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
            }
        }

        loop = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                try
                {
                    var context = await listener.GetContextAsync().ConfigureAwait(false);
                    // Not awaited, so a slow request doesn't keep the loop from accepting the next
                    // one.
                    _ = Task.Run(() => Serve(context));
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    // Closing the listener makes the pending wait throw; that is the normal way
                    // out of the loop, not an error.
                    return;
                }
            }
        });
    }

    public int Port { get; }

    public string Root => $"http://127.0.0.1:{Port}/";

    public void Dispose()
    {
        // The close must come before the wait, since it is what ends the loop. The wait is limited
        // to 2 s so that a stuck loop can't hang the test run.
        listener.Close();
        loop.Wait(TimeSpan.FromSeconds(2));
        GC.SuppressFinalize(this);
    }

    protected static void Respond(HttpListenerContext context, int status, byte[] body)
    {
        context.Response.StatusCode = status;
        // The length has to be set before the first byte of the body is written, because the
        // headers go out with it.
        context.Response.ContentLength64 = body.Length;
        context.Response.OutputStream.Write(body);
        context.Response.Close();
    }

    protected abstract void Handle(HttpListenerContext context, string path, string body);

    private void Serve(HttpListenerContext context)
    {
        try
        {
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            Handle(context, context.Request.Url!.AbsolutePath.TrimStart('/'), reader.ReadToEnd());
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
        }
    }
}

/// <summary>The report server: it keeps every record posted while it is up and answers 503 while it is down.</summary>
public sealed class LoopbackReportServer : LoopbackHttp
{
    public ConcurrentQueue<(string Record, JsonObject Body)> Received { get; } = new();

    /// <summary>
    /// Volatile because a test sets it on its own thread while handlers read it on others.
    /// </summary>
    public volatile bool Down;

    /// <summary>
    /// The {0} stays in the text as a placeholder for `string.Format`. `Handle` takes the last part
    /// of the path as the record's name.
    /// </summary>
    public string ReportUrl => Root + "{0}";

    protected override void Handle(HttpListenerContext context, string path, string body)
    {
        // A refused report is not stored, so `Received` holds only what was answered with 200.
        if (Down)
        {
            Respond(context, 503, Encoding.UTF8.GetBytes("down"));
            return;
        }

        Received.Enqueue((path[(path.LastIndexOf('/') + 1)..], (JsonObject)JsonNode.Parse(body)!));
        Respond(context, 200, Encoding.UTF8.GetBytes("{\"message\":\"ok\"}"));
    }
}

/// <summary>
/// The content server: a catalog at "content/catalog.json" naming files served beside it. A file can be
/// cut off after its first bytes (the connection drops), as a download that breaks halfway.
/// </summary>
public sealed class LoopbackContentServer : LoopbackHttp
{
    /// <summary>
    /// Keys are whole request paths, starting with "content/", including the catalog and its
    /// signature.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    /// <summary>
    /// Keys are paths as the catalog names them, without "content/", such as "update/big.bin".
    /// </summary>
    public ConcurrentDictionary<string, bool> Cut { get; } = new(StringComparer.Ordinal);

    public string CatalogUrl => Root + "content/catalog.json";

    /// <summary>The key the catalog is signed with ("catalog.json.sig" beside it); none serves no signature.</summary>
    public ECDsa? SigningKey { get; set; }

    /// <summary>Publishes a catalog of the given version with these files (path, content).</summary>
    public void Publish(int version, params (string Path, byte[] Bytes)[] content)
    {
        var list = new JsonArray();
        foreach (var (path, bytes) in content)
        {
            // Files are only added or replaced, so those of an earlier version stay available.
            // They are stored before the catalog that names them.
            files["content/" + path] = bytes;
            var hash = Convert.ToHexStringLower(SHA256.HashData(bytes));
            list.Add(new JsonObject { ["path"] = path, ["size"] = bytes.Length, ["sha256"] = hash });
        }

        // The bytes are built once and used both for serving and for signing; turning the JSON
        // into text a second time could break the signature if a single byte differed.
        var catalog = Encoding.UTF8.GetBytes(new JsonObject { ["version"] = version, ["files"] = list }.ToJsonString());
        files["content/catalog.json"] = catalog;
        if (SigningKey is not null)
        {
            files["content/catalog.json.sig"] = Encoding.ASCII.GetBytes(global::Core.PatchFile.SignText(catalog, SigningKey));
        }
    }

    protected override void Handle(HttpListenerContext context, string path, string body)
    {
        if (!files.TryGetValue(path, out var bytes))
        {
            Respond(context, 404, Array.Empty<byte>());
            return;
        }

        // The slice can't run past the end: the lookup above succeeded, and every stored key
        // begins with "content/".
        if (Cut.GetValueOrDefault(path["content/".Length..]))
        {
            // Announces the full length but sends only half, rounded down, then aborts. The client
            // can thus tell that the body is incomplete: for 7 bytes it gets at most 3.
            context.Response.ContentLength64 = bytes.Length;
            context.Response.OutputStream.Write(bytes, 0, bytes.Length / 2);
            context.Response.Abort();
            return;
        }

        Respond(context, 200, bytes);
    }
}
