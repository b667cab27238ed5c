namespace Trivalon.Engine.Services;

/// <summary>
/// The only addresses the game opens: absolute https ones with a host, and mailto ones (a mail for
/// the player to write). Anything else (plain http, a file, a script, a program's own scheme) could
/// make the machine do more than show a page, or show it where others can read or change it.
/// </summary>
public static class WebAddress
{
    /// <summary>The address as one the game opens, or null when it is not one.</summary>
    public static Uri? Parse(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && ((uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0) || uri.Scheme == Uri.UriSchemeMailto)
            ? uri
            : null;
}
