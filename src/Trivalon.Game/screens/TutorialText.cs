/*
 * Holds the tutorial's pages as Spanish and English pairs, in reading order. Pages that quote a
 * rule take their numbers from the level table, the timer and the life clock through Say, once,
 * when the class is initialised.
 */
using System.Globalization;
using Trivalon.Game.Quiz;
using Trivalon.Game.State;

namespace Trivalon.Game.Screens;

/// <summary>How to play, a page at a time, each short enough to read at a glance; its numbers come from the rules themselves.</summary>
public static class TutorialText
{
    /// <summary>
    /// These two lines must stay above Pages: static initialisers run in textual order, so below it
    /// the texts would show 0. Question is the time of the table's first entry only, and an empty
    /// table would make the class fail to initialise.
    /// </summary>
    private static readonly int Question = LevelTable.All[0].TimeLeft, Round = Timer.StartSeconds, Lives = LifeClock.Full;
    /// <summary>
    /// The cast drops any part of a minute: an interval of 90 seconds would read as 1.
    /// </summary>
    private static readonly int LifeMinutes = (int)LifeClock.Interval.TotalMinutes;

    public static IReadOnlyList<(string Es, string En)> Pages { get; } =
    [
        ("Haz clic en un nivel del mapa y responde a sus preguntas. Cada pregunta tiene cuatro respuestas: haz clic en la correcta o pulsa del 1 al 4.",
         "Click a level on the map and answer its questions. Each question has four answers: click the right one, or press 1 to 4."),
        (Say($"Cada pregunta te da {Question} segundos, y el nivel entero {Round}. Si se acaban los {Round} segundos, pierdes el nivel."),
         Say($"Each question gives you {Question} seconds, and the whole level {Round}. If the {Round} seconds run out, the level is lost.")),
        ("Llega a la meta de aciertos para ganar el nivel: te da monedas y abre el siguiente. El último nivel de un mapa abre el mapa siguiente.",
         "Reach the goal of right answers to win the level: it pays coins and opens the next one. The last level of a map opens the next map."),
        (Say($"Cada intento cuesta una vida. Tienes hasta {Lives}, y recuperas una cada {LifeMinutes} minutos."),
         Say($"Every try costs a life. You hold up to {Lives}, and one comes back every {LifeMinutes} minutes.")),
        ("Con monedas compras potenciadores durante una pregunta: más tiempo, una bomba, quitar dos respuestas, saltar o un escudo. La ruleta de la fortuna te da más monedas.",
         "Coins buy power-ups during a question: more time, a bomb, two answers taken away, a skip or a shield. The fortune wheel wins you more coins."),
        ("Con el teclado también se juega: Tab pasa de un botón a otro, Intro o Espacio lo pulsa y Esc vuelve atrás.",
         "The keyboard plays too: Tab moves from button to button, Enter or Space presses it and Esc goes back."),
    ];

    /// <summary>
    /// Taking a FormattableString keeps the numbers unformatted until this call, so they come out
    /// the same under any system culture; a string parameter would have them formatted with the
    /// current one first.
    /// </summary>
    private static string Say(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
