using Trivalon.Engine.Scene;

namespace Trivalon.Game.Quiz;

/// <summary>A quiz screen's controller as its <see cref="Timer"/> sees it: the one it tells when the overall clock has run out.</summary>
public interface IClockedRound
{
    /// <summary>The overall clock ran out; <paramref name="card"/> is the clock's own lose screen.</summary>
    void TimeIsUp(Node? card);
}
