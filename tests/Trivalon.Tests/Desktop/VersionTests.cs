/*
 * Checks that the splash shows the build's version as three dotted numbers with no suffix, behind
 * a "v", as in v1.2.3.
 */
using System.Text.RegularExpressions;
using Trivalon.Game.State;

namespace Trivalon.Tests.Desktop;

public sealed class VersionTests
{
    [Fact]
    public void The_splash_shows_the_plain_version_the_build_stamps()
    {
        using var host = GameHost.Start();
        Assert.Matches(new Regex(@"^\d+\.\d+\.\d+$"), BuildConfig.Version);
        Assert.Equal($"v{BuildConfig.Version}", host.Label("Version"));
        Assert.True(host.IsShown("Version"));
    }
}
