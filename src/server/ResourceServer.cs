using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Pinebrake.Server;

/// <summary>Builds the web application that serves one folder tree and the time service.</summary>
public static class ResourceServer
{
    /// <summary>The application for <paramref name="root"/>, listening where <paramref name="urls"/> say (";" separated); an
    /// <paramref name="embedded"/> one leaves the process's quit signals to the program around it.</summary>
    public static WebApplication Build(string root, string urls, TimeProvider? clock = null, bool quiet = true, bool embedded = false)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        if (quiet)
            builder.Logging.ClearProviders();
        if (embedded)
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.WebHost.UseUrls(urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        var app = builder.Build();
        var serving = new FileServing(root, clock ?? TimeProvider.System);
        app.Run(serving.Handle);
        return app;
    }

    /// <summary>The base addresses a started application listens on, without a trailing "/".</summary>
    public static IReadOnlyList<string> Addresses(WebApplication app) =>
        app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.Select(a => a.TrimEnd('/')).ToList()
        ?? [];
}
