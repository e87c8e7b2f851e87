namespace Cindervale.Engine.Platform;

/// <summary>The one rule for addresses handed to the system opener.</summary>
internal static class UrlPolicy
{
    /// <summary>True for absolute http and https addresses with a host; gives the normalised form.</summary>
    public static bool TryGetOpenable(string? url, out string normalised)
    {
        normalised = "";
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return false;
        }

        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }

        if (string.IsNullOrEmpty(uri.Host))
        {
            return false;
        }

        normalised = uri.AbsoluteUri;
        return true;
    }

    public static string RefusalMessage(string? url) => $"OpenUrl refused a non-web address: \"{url}\"";
}
