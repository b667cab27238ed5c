namespace Trivalon.Engine.Services;

/// <summary>Opens a web address with the machine's own handler for it (the browser, a store app).</summary>
public interface IBrowser
{
    void Open(string address);
}
