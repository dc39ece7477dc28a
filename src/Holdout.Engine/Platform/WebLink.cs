using System.Diagnostics.CodeAnalysis;

namespace Holdout.Engine.Platform;

/// <summary>
/// The only links the game hands to the desktop: absolute https addresses with a host. Any other scheme (file:,
/// javascript:, a custom handler) could start a program or read local files.
/// </summary>
public static class WebLink
{
    public static bool TryParseHttps(string? url, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}
