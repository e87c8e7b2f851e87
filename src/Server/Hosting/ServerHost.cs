using System.Globalization;
using System.Net;
using System.Text;
using System.Threading.RateLimiting;
using Cindervale.Server.Protocol;
using Cindervale.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using ILog = Cindervale.Server.ILog;

namespace Cindervale.Server.Hosting;

/// <summary>
/// The web host: a minimal API with one route per request, each forwarding to the protocol core. It
/// owns what only HTTP knows: the body and form limits (413), the per-address request limit (429 with
/// Retry-After) and the empty 500 for anything unexpected.
/// </summary>
public sealed class ServerHost : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly IServerStore _store;
    private readonly ILog _log;
    private bool _stopped;

    /// <summary>How many times the form limit a body may be before the connection is cut rather than drained.</summary>
    private const int DrainFactor = 16;

    private ServerHost(WebApplication app, IServerStore store, ServerCore core, IReadOnlyList<Uri> addresses, ILog log)
    {
        _app = app;
        _store = store;
        Core = core;
        Addresses = addresses;
        _log = log;
    }

    /// <summary>The protocol core behind the routes.</summary>
    public ServerCore Core { get; }

    /// <summary>The bound addresses, with the real port where the setting said 0.</summary>
    public IReadOnlyList<Uri> Addresses { get; }

    /// <summary>The first bound address, ending in "/": the client's base address.</summary>
    public Uri BaseAddress => Addresses[0];

    /// <summary>
    /// Checks the settings, opens the database (applying migrations) and starts listening. Throws
    /// <see cref="ServerStartException"/> with a readable message when any of it fails; then nothing
    /// stays open.
    /// </summary>
    public static async Task<ServerHost> StartAsync(ServerSettings settings, ILog log, ServerHostOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        options ??= new ServerHostOptions();
        IReadOnlyList<string> problems = settings.Check();
        if (problems.Count > 0)
        {
            throw new ServerStartException("The server settings are not usable: " + string.Join("; ", problems) + ".");
        }

        IReadOnlyList<ListenAddress> listen = ListenAddress.ParseAll(settings.Urls, !string.IsNullOrEmpty(settings.TlsCertificate));

        IServerStore store;
        try
        {
            store = ServerStores.Open(settings.Database, settings.DatabasePassword);
        }
        catch (StoreOpenException e)
        {
            throw new ServerStartException(e.Message, e);
        }
        if (options.WrapStore is { } wrap)
        {
            store = wrap(store);
        }

        WebApplication? app = null;
        try
        {
            var core = new ServerCore(settings, store, log, options.Clock);
            app = Build(settings, listen, core, log);
            await app.StartAsync().ConfigureAwait(false);
            var bound = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses
                .Select(a => new Uri(a.EndsWith('/') ? a : a + "/"))
                .ToList();
            var host = new ServerHost(app, store, core, bound, log);
            log.Info("listening on " + string.Join(", ", bound));
            return host;
        }
        catch (Exception e) when (e is not ServerStartException)
        {
            if (app is not null)
            {
                await app.DisposeAsync().ConfigureAwait(false);
            }

            store.Dispose();
            throw new ServerStartException($"The server could not listen on {settings.Urls}: {e.Message}", e);
        }
    }

    /// <summary>Stops taking requests, lets running ones end (at most <paramref name="timeout"/>) and closes the database.</summary>
    public async Task StopAsync(TimeSpan timeout)
    {
        if (_stopped)
        {
            return;
        }

        _stopped = true;
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            await _app.StopAsync(limit.Token).ConfigureAwait(false);
        }
        finally
        {
            await _app.DisposeAsync().ConfigureAwait(false);
            _store.Dispose();
            _log.Info("server stopped");
        }
    }

    public ValueTask DisposeAsync() => new(StopAsync(TimeSpan.FromSeconds(5)));

    private static WebApplication Build(ServerSettings settings, IReadOnlyList<ListenAddress> listen, ServerCore core, ILog log)
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = [],
            ContentRootPath = AppContext.BaseDirectory,
            EnvironmentName = Environments.Production,
        });
        builder.Logging.ClearProviders();
        builder.Logging.AddProvider(new LogBridge(log));
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // The form limit itself is checked per request (see Forward); Kestrel's limit only caps what
            // is read and thrown away so that a client sending too much still reads its 413.
            kestrel.Limits.MaxRequestBodySize = DrainFactor * (long)settings.LimitsFormBytes;
            foreach (ListenAddress address in listen)
            {
                kestrel.Listen(address.Address, address.Port, endpoint =>
                {
                    if (address.Https)
                    {
                        endpoint.UseHttps(settings.TlsCertificate!, settings.TlsPassword);
                    }
                });
            }
        });
        builder.Services.AddRateLimiter(limiter =>
        {
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(http => RateLimitPartition.GetFixedWindowLimiter(
                http.Connection.RemoteIpAddress?.ToString() ?? "",
                _ => new FixedWindowRateLimiterOptions
                {
                    PermitLimit = settings.LimitsPerAddressPerMinute,
                    Window = TimeSpan.FromMinutes(1),
                    QueueLimit = 0,
                    AutoReplenishment = true,
                }));
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.OnRejected = (rejected, _) =>
            {
                TimeSpan wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out TimeSpan retry) ? retry : TimeSpan.FromMinutes(1);
                rejected.HttpContext.Response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
                log.Info($"{rejected.HttpContext.Request.Path.Value?.TrimStart('/')} -> 429");
                return ValueTask.CompletedTask;
            };
        });

        IReadOnlyList<IPAddress> proxies = settings.ProxyAddresses() ?? [];
        if (proxies.Count > 0)
        {
            builder.Services.Configure<ForwardedHeadersOptions>(forwarded =>
            {
                // Only the proxies named are believed, and only for the one hop they add.
                forwarded.ForwardedHeaders = ForwardedHeaders.XForwardedFor;
                forwarded.ForwardLimit = 1;
                forwarded.KnownProxies.Clear();
                forwarded.KnownIPNetworks.Clear();
                foreach (IPAddress proxy in proxies)
                {
                    forwarded.KnownProxies.Add(proxy);
                }
            });
        }

        WebApplication app = builder.Build();
        // The client's address comes first: the request limit and the codes go by it.
        if (proxies.Count > 0)
        {
            app.UseForwardedHeaders();
        }

        app.UseRateLimiter();
        RequestDelegate forward = http => Forward(http, core, settings.LimitsFormBytes, log);
        foreach (ServerRoute route in ServerRoutes.All)
        {
            app.Map("/" + route.Path, forward);
        }

        app.MapFallback(forward);
        return app;
    }

    private static async Task Forward(HttpContext http, ServerCore core, int formBytes, ILog log)
    {
        try
        {
            ServerRoute? route = ServerRoutes.Find(http.Request.Path.Value ?? "");
            FormFields form = FormFields.Empty;
            if (http.Request.ContentLength is null && http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size)
            {
                size.MaxRequestBodySize = formBytes;
            }

            if (http.Request.ContentLength > formBytes)
            {
                await TooLarge(http, route, log).ConfigureAwait(false);
                return;
            }
            if (route is not null && HttpMethods.IsPost(http.Request.Method) && IsUrlEncodedForm(http.Request.ContentType))
            {
                List<KeyValuePair<string, string>>? fields = await ReadForm(http).ConfigureAwait(false);
                if (fields is null)
                {
                    await TooLarge(http, route, log).ConfigureAwait(false);
                    return;
                }
                form = new FormFields(fields);
            }
            var query = http.Request.Query.Select(q => new KeyValuePair<string, string>(q.Key, q.Value.ToString())).ToList();
            var request = new ServerRequest(
                http.Request.Method,
                http.Request.Path.Value ?? "",
                query,
                form,
                http.Request.Headers.Authorization.Count == 1 ? http.Request.Headers.Authorization[0] : null,
                (http.Connection.RemoteIpAddress ?? IPAddress.None).ToString());
            await Write(http, core.Handle(request)).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
            // The client went away (or the server is stopping) while its request was read: nobody is left
            // to answer, and nothing went wrong on this side.
            log.Info("a request was given up by its client");
        }
        catch (Exception e) when (!http.Response.HasStarted)
        {
            log.Error($"unexpected {e.GetType().Name} while answering a request");
            http.Response.Clear();
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
    }

    // The rest of the body is read and dropped first: a connection closed under a client still sending
    // would reach it as a broken pipe, not as the 413 it should read.
    private static async Task TooLarge(HttpContext http, ServerRoute? route, ILog log)
    {
        try
        {
            await http.Request.Body.CopyToAsync(Stream.Null, http.RequestAborted).ConfigureAwait(false);
        }
        catch (BadHttpRequestException)
        {
            // Beyond the hard cap: the connection closes after the reply.
        }
        log.Info($"{route?.Path ?? http.Request.Path.Value} -> 413");
        await Write(http, ServerReply.Empty(StatusCodes.Status413PayloadTooLarge)).ConfigureAwait(false);
    }

    private static bool IsUrlEncodedForm(string? contentType)
        => contentType is not null && contentType.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase);

    // The form's fields in the order sent, decoded as UTF-8; none when the body breaks the size limit.
    // Read here rather than by the framework's form reader, which refuses some characters outright:
    // every field goes to the core's whitelists instead, which answer the request's refusal code.
    private static async Task<List<KeyValuePair<string, string>>?> ReadForm(HttpContext http)
    {
        string body;
        try
        {
            using var reader = new StreamReader(http.Request.Body, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: false);
            body = await reader.ReadToEndAsync(http.RequestAborted).ConfigureAwait(false);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return null;
        }
        var fields = new List<KeyValuePair<string, string>>();
        foreach (string pair in body.Split('&'))
        {
            if (pair.Length == 0)
            {
                continue;
            }

            int equals = pair.IndexOf('=');
            string name = equals < 0 ? pair : pair[..equals];
            string value = equals < 0 ? "" : pair[(equals + 1)..];
            fields.Add(new(WebUtility.UrlDecode(name), WebUtility.UrlDecode(value)));
        }
        return fields;
    }

    private static async Task Write(HttpContext http, ServerReply reply)
    {
        http.Response.StatusCode = reply.Status;
        foreach (KeyValuePair<string, string> header in reply.Headers)
        {
            http.Response.Headers[header.Key] = header.Value;
        }

        if (reply.Body.Length == 0)
        {
            return;
        }

        http.Response.ContentType = "text/plain; charset=utf-8";
        await http.Response.WriteAsync(reply.Body, http.RequestAborted).ConfigureAwait(false);
    }
}
