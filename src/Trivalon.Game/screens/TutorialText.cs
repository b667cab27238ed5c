namespace Trivalon.Game.Screens;

/// <summary>How to play, a page at a time, each short enough to read at a glance.</summary>
public static class TutorialText
{
    public static IReadOnlyList<(string Es, string En)> Pages { get; } =
    [
        ("Elige un nivel en el mapa y responde a sus preguntas. Cada pregunta tiene cuatro respuestas: toca la correcta o pulsa del 1 al 4.",
         "Pick a level on the map and answer its questions. Each question has four answers: tap the right one, or press 1 to 4."),
        ("Cada pregunta te da 10 segundos, y el nivel entero 50. Si se acaban los 50 segundos, pierdes el nivel.",
         "Each question gives you 10 seconds, and the whole level 50. If the 50 seconds run out, the level is lost."),
        ("Llega a la meta de aciertos para ganar el nivel: te da monedas y abre el siguiente. El último nivel de un mapa abre el mapa siguiente.",
         "Reach the goal of right answers to win the level: it pays coins and opens the next one. The last level of a map opens the next map."),
        ("Cada intento cuesta una vida. Tienes hasta 5, y recuperas una cada 10 minutos.",
         "Every try costs a life. You hold up to 5, and one comes back every 10 minutes."),
        ("Con monedas compras potenciadores durante una pregunta: más tiempo, una bomba, quitar dos respuestas, saltar o un escudo. La ruleta de la fortuna te da más monedas.",
         "Coins buy power-ups during a question: more time, a bomb, two answers taken away, a skip or a shield. The fortune wheel wins you more coins."),
    ];
}
