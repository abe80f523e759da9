namespace Pinebrake.Server;

/// <summary>Maps a request path onto a file of the served tree, refusing anything that would leave it.</summary>
public static class TreePaths
{
    /// <summary>
    /// The file that <paramref name="requestPath"/> (already URL-decoded, "/" separated) names under <paramref name="root"/>,
    /// or null when the path is malformed, climbs out, or passes through a link whose target lies outside the tree.
    /// </summary>
    public static string? Resolve(string root, string requestPath)
    {
        var realRoot = RealPath(Path.GetFullPath(root));
        var segments = requestPath.Split('/');
        var path = realRoot;
        for (int i = 0; i < segments.Length; i++)
        {
            var segment = segments[i];
            // The leading "/" gives one empty segment; any other empty segment is a "//" and is refused with the rest.
            if (i == 0 && segment.Length == 0)
                continue;
            if (!IsPlainName(segment))
                return null;
            path = Path.Combine(path, segment);
            var info = new FileInfo(path);
            if (info.LinkTarget != null)
            {
                var target = info.ResolveLinkTarget(returnFinalTarget: true);
                if (target == null || !IsInside(realRoot, RealPath(target.FullName)))
                    return null;
            }
        }
        // The links along the way were each checked; the whole path is checked once more as the system will open it.
        return IsInside(realRoot, path) && File.Exists(path) && IsInside(realRoot, RealPath(path)) ? path : null;
    }

    private static bool IsPlainName(string segment) =>
        segment.Length > 0 && segment != "." && segment != ".." && segment.IndexOfAny(['\\', ':', '\0']) < 0;

    private static bool IsInside(string root, string path) =>
        path.StartsWith(root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>The path with every link along it followed, so that a tree reached through a link still contains its files.</summary>
    private static string RealPath(string path)
    {
        var full = Path.GetFullPath(path);
        var parent = Path.GetDirectoryName(full);
        var head = parent == null ? full : Path.Combine(RealPath(parent), Path.GetFileName(full));
        var info = new FileInfo(head);
        if (info.LinkTarget == null)
            return head;
        var target = info.ResolveLinkTarget(returnFinalTarget: true);
        return target == null ? head : RealPath(target.FullName);
    }
}
