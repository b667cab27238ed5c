namespace Trivalon.Game.Quiz;

/// <summary>
/// Why a power-up is not on sale, as its greyed button says it in place of its price, in both
/// languages. <see cref="Resting"/> says nothing: between questions the whole row rests, prices in sight.
/// </summary>
public sealed record Unsold(string Es, string En)
{
    public static readonly Unsold Resting = new("", ""), NoCoins = new("Sin monedas", "No coins"), Used = new("Ya usado", "Used"),
        TooLate = new("Muy tarde", "Too late"), ClockFull = new("Reloj lleno", "Clock full"), TwoGone = new("Dos fuera", "Two gone"),
        NoSpare = new("Sin reserva", "No spare"), Held = new("Activo", "Active"), AlreadyPast = new("Ya pasada", "Already past");

    public bool Says => Es.Length > 0;
}
