using System.Net;

namespace Pinebrake.Game;

/// <summary>Addresses on the resource server, and the rules for which addresses may be used at all.</summary>
public static class ResourceAddress
{
    public const string ControlFile = "gameres/outTime.txt";
    public const string NoticeFile = "gameres/publicity.txt";
    public const string BundleRoot = "android/";

    /// <summary>The resource base address + "/operation/" + <paramref name="parameter"/>.</summary>
    public static string Of(string resourceBase, string parameter) => resourceBase.TrimEnd('/') + "/operation/" + parameter;

    /// <summary>Null when <paramref name="resourceBase"/> may be used; otherwise why not. Off this machine only https is accepted.</summary>
    public static string? CheckBase(string resourceBase)
    {
        if (!Uri.TryCreate(resourceBase, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return $"resource address \"{resourceBase}\" is not a web address";
        if (uri.Scheme == Uri.UriSchemeHttp && !IsLoopback(uri))
            return $"resource address \"{resourceBase}\" is off this machine and not https";
        return null;
    }

    /// <summary>True when <paramref name="url"/> is an absolute http or https address, the only kind the new-version dialog opens.</summary>
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));
}
