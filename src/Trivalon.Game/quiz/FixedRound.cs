using Trivalon.Engine.Services;

namespace Trivalon.Game.Quiz;

/// <summary>
/// A round whose questions and answer orders are set by its match rather than drawn by the run: the
/// same match plays the same questions, with the same answers on the same buttons, on every computer.
/// When it is decided (by its answers, the clock or the way out) it reports the right answers and
/// the whole seconds taken, and a level's own ending (progress, coins, the map) does not run.
/// </summary>
public sealed class FixedRound(IReadOnlyList<int> questionIds, int orderSeed, Action<int, int> decided)
{
    public IReadOnlyList<int> QuestionIds { get; } = questionIds;

    /// <summary>The source of a question's answer order, by its place in the round.</summary>
    public IRandom Order(int question) => new SeededRandom(orderSeed).Stream(question);

    public void Decide(int correct, int seconds) => decided(correct, seconds);
}
