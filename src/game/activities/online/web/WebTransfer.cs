using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>What the two request components share: sending and waiting, the multipart form, and reading a reply as a texture, bundle or sound.</summary>
internal static class WebTransfer
{
    private const int BoundaryLength = 40;
    private const string BoundaryCharacters = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    /// <summary>Sends <paramref name="request"/>, waits for its end, then calls back once.</summary>
    public static IEnumerator Run(WebRequest request, Action<WebRequest> finished)
    {
        request.Send();
        yield return request;
        finished(request);
    }

    /// <summary>A POST of <paramref name="sections"/> as a multipart form with a fresh boundary.</summary>
    public static WebRequest MultipartPost(string url, IReadOnlyList<FormSection> sections)
    {
        var boundary = RandomNumberGenerator.GetString(BoundaryCharacters, BoundaryLength);
        return WebRequest.Post(url, MultipartBody(sections, boundary), "multipart/form-data; boundary=" + boundary);
    }

    /// <summary>The body of a multipart form: each section under its boundary line, CR LF line ends, then the closing boundary.</summary>
    public static byte[] MultipartBody(IReadOnlyList<FormSection> sections, string boundary)
    {
        using var body = new MemoryStream();
        foreach (var s in sections)
        {
            var head = new StringBuilder();
            head.Append("--").Append(boundary).Append("\r\n");
            head.Append("Content-Disposition: form-data; name=\"").Append(Quoted(s.Name)).Append('"');
            if (s.FileName != null)
                head.Append("; filename=\"").Append(Quoted(s.FileName)).Append('"');
            head.Append("\r\n");
            if (!string.IsNullOrEmpty(s.ContentType))
                head.Append("Content-Type: ").Append(s.ContentType).Append("\r\n");
            head.Append("\r\n");
            body.Write(Encoding.UTF8.GetBytes(head.ToString()));
            body.Write(s.Data);
            body.Write("\r\n"u8);
        }
        body.Write(Encoding.UTF8.GetBytes("--" + boundary + "--\r\n"));
        return body.ToArray();
    }

    /// <summary>The reply as a texture whose pixels stay readable; null with the reason when the request failed or the bytes are no image.</summary>
    public static Texture? ReadTexture(WebRequest r, out string? error)
    {
        error = r.Error;
        if (error != null)
            return null;
        try
        {
            var texture = Texture.FromPng(r.Bytes, r.Url);
            texture.KeepPixels = true;
            return texture;
        }
        catch (InvalidDataException e)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>The reply as a bundle; null with the reason when the request failed or the bytes are no bundle.</summary>
    public static Bundle? ReadBundle(WebRequest r, out string? error)
    {
        error = r.Error;
        if (error != null)
            return null;
        try
        {
            return Bundle.FromBytes(r.Bytes, r.Url);
        }
        catch (BundleException e)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>The reply as a sound; null with the reason when the request failed or the bytes are no sound the engine reads.</summary>
    /// <remarks>Every <see cref="AudioType"/> is read as WAV, the one kind the engine decodes.</remarks>
    public static AudioClip? ReadClip(WebRequest r, out string? error)
    {
        error = r.Error;
        if (error != null)
            return null;
        try
        {
            return AudioClip.FromWav(r.Bytes, r.Url);
        }
        catch (InvalidDataException e)
        {
            error = e.Message;
            return null;
        }
    }

    // Form names are quoted; a quote or a line end inside is percent-escaped, as browsers do.
    private static string Quoted(string text) => text.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A");
}
