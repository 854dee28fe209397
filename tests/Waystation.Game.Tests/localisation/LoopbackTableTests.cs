/*
 * Runs the manager's download from request to saved file against a small HTTP server inside the
 * test process. The constructor finds a free port and starts Serve in the background;
 * LoopbackFetch then sends the manager's requests to that port. Frames are stepped on the test's
 * thread while the reply is on its way. xUnit makes a new instance for each test case, so each has
 * its own server, which Dispose closes.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Localisation;
using Waystation.Game.Services;

namespace Waystation.Game.Tests.Localisation;

/// <summary>The table is fetched over real HTTP from a tiny server on this computer's loopback address only.</summary>
public sealed class LoopbackTableTests : IDisposable
{
    private readonly HttpListener server = new();
    private readonly int port;
    /// <summary>
    /// These bytes are both what the server sends and what the saved text is compared with.
    /// </summary>
    private readonly byte[] shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "localization.tsv"));

    public LoopbackTableTests()
    {
        // Port 0 lets the system choose a free port. HttpListener needs a definite number in its
        // prefix, so the probe learns one and releases it before the server binds to it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        // The task is not awaited: it runs until Dispose closes the server.
        _ = Task.Run(Serve);
    }

    /// <summary>Sends the game's fetches to the loopback server, keeping the real HTTP client with its time-out and size cap.</summary>
    private sealed class LoopbackFetch(int _port) : IRemoteFetch
    {
        /// <summary>
        /// Only the path of the asked address is kept, so the manager can hold an ordinary https
        /// address while the request stays on this computer. The cap and time-out are passed on
        /// unchanged.
        /// </summary>
        public void Get(Uri _address, int _maxBytes, TimeSpan _timeout, Action<byte[]?> _onDone) =>
            new HttpRemoteFetch().Get(new Uri($"http://127.0.0.1:{_port}{_address.AbsolutePath}"), _maxBytes, _timeout, _onDone);
    }

    private async Task Serve()
    {
        while (server.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await server.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            // The portal page is a good reply with the wrong content, and the huge one is 4096
            // bytes over the cap. Any other path, such as "/missing", gives null and is answered
            // with 404.
            var body = context.Request.Url!.AbsolutePath switch
            {
                "/localization.tsv" => shipped,
                "/portal" => Encoding.UTF8.GetBytes("<!DOCTYPE html>\n<html><body>Log in to use the Wi-Fi</body></html>\n"),
                "/huge" => new byte[LocalizationTable.MaxBytes + 4096],
                _ => null,
            };
            context.Response.StatusCode = body == null ? 404 : 200;
            if (body != null)
            {
                // The length has to be set before the first byte of the body is written, because
                // the headers go out with it.
                context.Response.ContentLength64 = body.Length;
                await context.Response.OutputStream.WriteAsync(body);
            }
            context.Response.Close();
        }
    }

    private LocalizationManager Fetch(GameHarness _game, string _path)
    {
        // The fetch service is registered before the manager is added, so that the manager's
        // download already goes through it.
        _game.Kernel.Add<IRemoteFetch>(new LoopbackFetch(port));
        var manager = new GameObject("LocalizationManager").AddComponent(new LocalizationManager { localizationDataUrl = "https://table.example.org" + _path });
        // The answer comes from another thread: frames are stepped while it is on its way.
        for (var i = 0; i < 1000 && (manager.DataStatus is LocalizationDataStatus.waiting or LocalizationDataStatus.fetching); i++)
        {
            _game.Step();
            Thread.Sleep(5);
        }
        return manager;
    }

    [Fact]
    public void The_table_served_over_HTTP_is_parsed_and_saved_under_Localization()
    {
        using var game = new GameHarness();

        var manager = Fetch(game, "/localization.tsv");

        Assert.Equal(LocalizationDataStatus.fetched, manager.DataStatus);
        Assert.Equal(6, manager.GetLanguagesList()!.Count);
        // What is saved is the served text as a whole, not the parsed table, so a later load can
        // go through the same reader.
        Assert.Equal(Encoding.UTF8.GetString(shipped), SerializationManager.Load<string>(LocalizationManager.SaveKey));
    }

    [Theory]
    [InlineData("/portal")]
    [InlineData("/huge")]
    [InlineData("/missing")]
    public void A_reply_that_is_not_a_table_fails_with_one_warning_and_saves_nothing(string path)
    {
        using var game = new GameHarness();
        var failures = 0;
        game.Kernel.Add<IRemoteFetch>(new LoopbackFetch(port));
        var manager = new GameObject("LocalizationManager").AddComponent(new LocalizationManager { localizationDataUrl = "https://table.example.org" + path });
        // The callback must be in place before frames are stepped. Fetch returns only when the
        // download is over, so this test repeats its steps instead of calling it.
        manager.RegisterFailedCallback(() => failures++);
        for (var i = 0; i < 1000 && (manager.DataStatus is LocalizationDataStatus.waiting or LocalizationDataStatus.fetching); i++)
        {
            game.Step();
            Thread.Sleep(5);
        }

        Assert.Equal(LocalizationDataStatus.failed, manager.DataStatus);
        Assert.Equal(1, failures);
        Assert.Null(manager.GetLanguagesList());
        // A bad reply must leave no file behind, or a later start could take it for a saved table.
        Assert.False(File.Exists(game.SaveFile(LocalizationManager.SaveKey)));
        // The short prefix matches whichever way the table failed, so the three cases can share
        // one check.
        Assert.Equal(1, game.Kernel.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Language table", StringComparison.Ordinal)));
    }

    public void Dispose() => server.Close();
}
