using Trivalon.Engine.Input;

namespace Trivalon.Game.Quiz;

/// <summary>The six power-ups a player can buy during a question.</summary>
public enum PowerUp
{
    QuestionTime,
    RoundTime,
    Bomb,
    RemoveTwo,
    Skip,
    Shield,
}

/// <summary>A power-up as the player sees it: its price in coins, its picture, its name, what it does and the key that buys it on a level.</summary>
public sealed record PowerUpOffer(PowerUp Kind, int Price, string Icon, (string Es, string En) Name, (string Es, string En) Does, Key Hotkey);

/// <summary>
/// What each power-up costs and says: the one table for every screen that sells or explains them.
/// Prices are set against what a level pays (<see cref="State.LevelTable"/>): a win on the first
/// map buys one of the cheap power-ups, a win later on two; the ones that settle a question
/// outright cost the most. The keys run along the keyboard's top row in the tray's order, left to right.
/// </summary>
public static class PowerUpTable
{
    public static IReadOnlyList<PowerUpOffer> All { get; } =
    [
        new(PowerUp.QuestionTime, 2, "IconMoreTime", ("+10 s a la pregunta", "+10 s for the question"),
            ("Diez segundos más para la pregunta en pantalla.", "Ten more seconds for the question on screen."), Key.Q),
        new(PowerUp.RoundTime, 3, "IconHourglass", ("+10 s al nivel", "+10 s for the level"),
            ("Diez segundos más en el reloj del nivel, hasta 50.", "Ten more seconds on the level's clock, up to 50."), Key.W),
        new(PowerUp.Bomb, 5, "IconBomb", ("Bomba", "Bomb"),
            ("Hace estallar la pregunta: cuenta como acertada.", "Blows the question up: it counts as right."), Key.E),
        new(PowerUp.RemoveTwo, 3, "IconTwoGone", ("Quitar dos", "Remove two"),
            ("Quita dos respuestas incorrectas.", "Takes away two wrong answers."), Key.R),
        new(PowerUp.Skip, 4, "IconSkip", ("Saltar", "Skip"),
            ("Pasa a otra pregunta sin contar esta.", "Moves on to another question without counting this one."), Key.T),
        new(PowerUp.Shield, 6, "IconShield", ("Escudo", "Shield"),
            ("Los fallos no cuentan hasta el final del nivel.", "Wrong answers do not count for the rest of the level."), Key.Y),
    ];

    public static PowerUpOffer Of(PowerUp kind) => All.Single(offer => offer.Kind == kind);
}
