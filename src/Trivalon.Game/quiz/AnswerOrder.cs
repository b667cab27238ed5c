using Trivalon.Engine.Services;

namespace Trivalon.Game.Quiz;

/// <summary>
/// The order of a question's answers on the buttons, drawn by rejection: each draw kept only when it
/// is new, so every order is equally likely. Entry k is the place, in the question's option list, of
/// the answer shown on button k. The ladder draws one a frame; a level draws a whole order at once.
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

    /// <summary>
    /// A whole order at once, from the first draw to the one past its completion: the same draws, in
    /// the same order, that <see cref="Step"/> makes over as many frames. Returns the last draw.
    /// </summary>
    public static int Draw(List<int> order, int buttons, IRandom random)
    {
        order.Clear();
        int drawn;
        while (!Step(order, buttons, random, out drawn))
        {
            // Each draw either joins the order or is thrown away, as on a frame of its own.
        }

        return drawn;
    }
}
