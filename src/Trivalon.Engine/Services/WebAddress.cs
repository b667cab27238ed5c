namespace Trivalon.Engine.Services;

/// <summary>
/// The only addresses the game opens: absolute http and https ones. Anything else (a file, a
/// script, a program's own scheme) could make the machine do more than show a page.
/// </summary>
public static class WebAddress
{
    /// <summary>The address as a web address, or null when it is not one.</summary>
    public static Uri? Parse(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0
            ? uri
            : null;
}
