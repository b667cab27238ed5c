using Trivalon.Engine.Services;

namespace Trivalon.Engine.Testing;

/// <summary>A browser that keeps the addresses it was asked to open, in order.</summary>
public sealed class RecordingBrowser : IBrowser
{
    private readonly List<string> _opened = [];

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string address) => _opened.Add(address);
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
