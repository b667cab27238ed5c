namespace Trivalon.Desktop.Platform;

/// <summary>How a video scene moves its pictures.</summary>
internal enum PromotionMotion
{
    /// <summary>One large picture turning, as the wheel does when it is spun.</summary>
    Spin,

    /// <summary>Pictures on a rising line, each hopping in turn, as steps climbed one by one.</summary>
    Climb,

    /// <summary>Pictures in a row, rising and falling in a wave.</summary>
    Wave,
}

/// <summary>
/// What the game says about itself in its own adverts: one line and a picture for a banner, a
/// headline, a line below it and the pictures for a video scene, each text written in Spanish and
/// English (its French and Italian are in the game's wording table), each picture one of the game's sprites.
/// </summary>
internal sealed record HousePromotion(
    (string Es, string En) BannerLine,
    string BannerPicture,
    (string Es, string En) Headline,
    (string Es, string En) Detail,
    string[] Pictures,
    PromotionMotion Motion)
{
    public static IReadOnlyList<HousePromotion> All { get; } =
    [
        new(("¡Gira la rueda de la fortuna y gana monedas!", "Spin the fortune wheel and win coins!"), "WheelFace",
            ("¡Gira la rueda!", "Spin the wheel!"),
            ("Doce premios y monedas en cada tirada", "Twelve prizes and coins on every spin"),
            ["WheelFace"], PromotionMotion.Spin),
        new(("Modo escalera: ¿hasta dónde llegarás?", "Ladder mode: how high can you climb?"), "IconTrophy",
            ("Sube la escalera", "Climb the ladder"),
            ("Una pregunta, un peldaño: no falles", "One question, one step: don't slip"),
            ["IconStar", "IconStar", "IconStar", "IconTrophy"], PromotionMotion.Climb),
        new(("Preguntas en cuatro idiomas", "Questions in four languages"), "IconGlobe",
            ("Juega en cuatro idiomas", "Play in four languages"),
            ("Español, English, Français, Italiano", "Español, English, Français, Italiano"),
            ["flag_es", "flag_gb", "flag_fr", "flag_it"], PromotionMotion.Wave),
        new(("Potenciadores: bomba, escudo, más tiempo…", "Power-ups: bomb, shield, more time…"), "IconBomb",
            ("Usa los potenciadores", "Use your power-ups"),
            ("Más tiempo, bomba, quita dos, salta y escudo", "More time, bomb, two gone, skip and shield"),
            ["IconMoreTime", "IconBomb", "IconTwoGone", "IconSkip", "IconShield"], PromotionMotion.Wave),
    ];
}
