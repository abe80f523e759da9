/*
 * Serves one folder tree over HTTP through a single handler, which ResourceServer installs as the
 * application's last step. Handle tests the method, then the time query, then looks the path up
 * through TreePaths, and the first test that fails or matches decides the reply. An object holds
 * just the root and the clock, both fixed at construction, so concurrent requests share no
 * changing state of its own.
 */
using Microsoft.AspNetCore.Http;

namespace Pinebrake.Server;

/// <summary>Answers GET and HEAD for files of the served tree, and the time service; everything else is 404 or 405.</summary>
internal sealed class FileServing
{
    private const string TimeQueryKey = "a";
    private const string TimeQueryValue = "2";

    private readonly string root;
    private readonly TimeProvider clock;

    public FileServing(string root, TimeProvider clock)
    {
        // Made absolute once, so a later change of the working directory cannot move the tree.
        this.root = Path.GetFullPath(root);
        this.clock = clock;
    }

    public async Task Handle(HttpContext context)
    {
        var request = context.Request;
        var response = context.Response;
        bool head = HttpMethods.IsHead(request.Method);
        if (!head && !HttpMethods.IsGet(request.Method))
        {
            response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }
        var path = request.Path.Value ?? "";
        // Path and query must both match; the time path with another query goes on to the file
        // lookup.
        if (path == TimeReply.Path && request.Query[TimeQueryKey] == TimeQueryValue)
        {
            await Reply(response, "text/plain; charset=utf-8", System.Text.Encoding.UTF8.GetBytes(TimeReply.Format(clock.GetUtcNow())), head);
            return;
        }
        var file = TreePaths.Resolve(root, path);
        if (file == null)
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        FileStream stream;
        try
        {
            // The file can vanish or be locked after Resolve found it, so a failed open is
            // answered as 404 as well.
            stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        await using (stream)
        {
            response.StatusCode = StatusCodes.Status200OK;
            response.ContentType = ContentTypeOf(file);
            // Set for HEAD too, which reports the size a GET would send but writes no body.
            response.ContentLength = stream.Length;
            response.Headers.CacheControl = "no-cache";
            if (!head)
                await stream.CopyToAsync(response.Body, context.RequestAborted);
        }
    }

    private static async Task Reply(HttpResponse response, string type, byte[] body, bool head)
    {
        response.StatusCode = StatusCodes.Status200OK;
        response.ContentType = type;
        response.ContentLength = body.Length;
        if (!head)
            await response.Body.WriteAsync(body);
    }

    private static string ContentTypeOf(string file) =>
        Path.GetExtension(file).Equals(".txt", StringComparison.OrdinalIgnoreCase) ? "text/plain; charset=utf-8" : "application/octet-stream";
}
