/*
 * Sets up the web application and starts it inside the constructor, so a WebHost that was
 * constructed is already listening. LocalCallers runs ahead of the branches for game requests,
 * realtime sockets, banner pictures and bundle files, so none of them sees a request that it
 * turned away. Dispose stops the application before releasing it.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Carom.Server.Hosting;

/// <summary>Kestrel on loopback, with the four things it serves. Starts and stops on the caller's thread.</summary>
internal sealed class WebHost : IDisposable
{
    public const string GamePath = "/game";
    public const string RealtimePath = "/realtime";
    public const string ContentPath = "/content";

    /// <summary>
    /// In bytes, 1,048,576; a longer form makes GameEndpoint's read throw.
    /// </summary>
    private const int MaxRequestSize = 1024 * 1024;

    private readonly WebApplication app;

    public WebHost(ServerOptions options, GameEndpoint game, RealtimeEndpoint realtime)
    {
        app = Build(options.Port);
        app.Use(LocalCallers.Admit);
        app.Map(GamePath, branch => branch.Run(game.Serve));
        app.Map(RealtimePath, branch => branch.UseWebSockets().Run(realtime.Serve));
        // Only the bundles: the tables beside them include the server's own, such as the odds of every drop.
        var bundles = Path.Combine(options.ContentHostFolder, ContentFolder.BundlesFolderName);
        app.Map(
            ContentPath + BannerPictures.Path,
            branch => branch.Run(new BannerPictures(Path.Combine(bundles, "banner")).Serve)
        );
        // PhysicalFileProvider throws on a missing folder, so the check lets the server start
        // without bundles. It is made once: a folder created later is not served by this instance.
        if (Directory.Exists(bundles))
            app.UseFileServer(ContentFiles(bundles));

        try
        {
            Wait(() => app.StartAsync());
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            // A constructor that throws leaves the caller nothing to dispose, so the application
            // is released here.
            Wait(() => app.DisposeAsync().AsTask());
            throw new ServerStartException(
                $"Port {options.Port} is in use or not allowed.",
                error,
                StartFault.PortTaken,
                $"{options.Port}"
            );
        }
        // Read back after the start because port 0 asks the system for a free one, known only once
        // Kestrel has bound it.
        Port = new Uri(app.Urls.First()).Port;
    }

    public int Port { get; }

    public void Dispose()
    {
        // Already cancelled, so open connections are cut at once.
        Wait(() => app.StopAsync(new CancellationToken(canceled: true)));
        Wait(() => app.DisposeAsync().AsTask());
    }

    private static WebApplication Build(int port)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Listen(IPAddress.Loopback, port);
                kestrel.Limits.MaxRequestBodySize = MaxRequestSize;
            });
        return builder.Build();
    }

    /// <summary>
    /// The provider needs an absolute root, and files with unfamiliar extensions would get a 404
    /// without ServeUnknownFileTypes.
    /// </summary>
    private static FileServerOptions ContentFiles(string folder) =>
        new()
        {
            RequestPath = $"{ContentPath}/{ContentFolder.BundlesFolderName}",
            FileProvider = new PhysicalFileProvider(Path.GetFullPath(folder)),
            StaticFileOptions = { ServeUnknownFileTypes = true },
        };

    /// <summary>
    /// Starting the work on the thread pool keeps its continuations off the caller's
    /// synchronization context, which this blocks. GetResult rethrows the original exception
    /// instead of an AggregateException, and the constructor's catch filter depends on that.
    /// </summary>
    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Leaves Ctrl+C and termination signals to the program that the server runs in.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
