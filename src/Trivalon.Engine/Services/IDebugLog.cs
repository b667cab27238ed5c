namespace Trivalon.Engine.Services;

/// <summary>The developer's log. The player never sees it.</summary>
public interface IDebugLog
{
    void Info(string line);
    void Warning(string line);
}
