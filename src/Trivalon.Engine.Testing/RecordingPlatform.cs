using Trivalon.Engine.Services;

namespace Trivalon.Engine.Testing;

/// <summary>
/// A browser that keeps the addresses handed to it, in order. It refuses what the desktop's refuses,
/// and can be told that the machine has no opener, so every address then fails to open.
/// </summary>
public sealed class RecordingBrowser : IBrowser
{
    private readonly List<string> _opened = [];

    /// <summary>The addresses that reached the opener.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>While set, the machine has no opener: valid addresses fail too, and none is kept.</summary>
    public bool NoOpener { get; set; }

    public bool Open(string address)
    {
        if (WebAddress.Parse(address) is null || NoOpener)
        {
            return false;
        }

        _opened.Add(address);
        return true;
    }
}

/// <summary>A share sheet that keeps what it was asked to share, in order.</summary>
public sealed class RecordingShareSheet : IShareSheet
{
    private readonly List<(string Headline, string Subject, string Text)> _shared = [];

    public IReadOnlyList<(string Headline, string Subject, string Text)> Shared => _shared;

    public void Share(string headline, string subject, string text) => _shared.Add((headline, subject, text));
}

/// <summary>A clipboard of the test's own, so no test reads or overwrites the machine's.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";

    public string GetText() => Text;
    public void SetText(string text) => Text = text;
}
