using Trivalon.Engine.Services;

namespace Trivalon.Game.Quiz;

/// <summary>
/// The order of a question's answers on the buttons, drawn by rejection: one draw a frame, kept only
/// when it is new, so every order is equally likely. Entry k is the place, in the question's option
/// list, of the answer shown on button k.
/// </summary>
public static class AnswerOrder
{
    /// <summary>
    /// One frame's draw towards the order. True when the order was already complete before it, which
    /// is the frame the question goes on show; <paramref name="drawn"/> is the draw either way.
    /// </summary>
    public static bool Step(List<int> order, int buttons, IRandom random, out int drawn)
    {
        drawn = random.Range(0, buttons);
        if (order.Count >= buttons)
        {
            return true;
        }

        if (!order.Contains(drawn))
        {
            order.Add(drawn);
        }

        return false;
    }
}
