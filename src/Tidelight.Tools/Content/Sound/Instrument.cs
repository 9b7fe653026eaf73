namespace Tidelight.Tools.Content.Sound;

/// <summary>A timbre: sine partials, band-filtered noise or both, under one envelope.</summary>
public sealed record Instrument
{
    private const double Forever = double.PositiveInfinity;

    /// <summary>The instruments that a score can name.</summary>
    /// <remarks>Two partials a hair apart beat slowly against each other, which is what makes a tone warm.</remarks>
    public static IReadOnlyDictionary<string, Instrument> All { get; } = new Dictionary<string, Instrument>
    {
        ["musicbox"] = new()
        {
            Partials = [(1, 1), (1.0012, .25), (2, .12), (4.01, .07), (6.27, .06)],
            Attack = .002, Decay = 3, Damping = 1, Release = 1.4,
        },
        ["piano"] = new()
        {
            Partials = [(1, .8), (1.0009, .3), (2.001, .38), (2.003, .1), (3.004, .17), (4.009, .08), (5.018, .035), (6.03, .015)],
            Attack = .006, Decay = 5.5, Damping = .75, Release = .7,
        },
        ["pluck"] = new()
        {
            Partials = [(1, .9), (2, .5), (3, .3), (4.002, .13), (5.004, .05), (6.007, .06), (7.01, .04), (8.02, .02)],
            Attack = .003, Decay = 2.8, Damping = .95, Release = .9,
        },
        ["pad"] = new()
        {
            Partials = [(1, .6), (.997, .22), (1.004, .22), (1.997, .17), (2.005, .14), (3.004, .09), (3.99, .04)],
            Attack = .7, Release = 1.5,
        },
        ["strings"] = new()
        {
            Partials = [(1, .7), (1.003, .2), (2, .42), (2.005, .14), (3, .24), (4, .15), (5, .08), (6, .04), (7, .02)],
            Attack = .2, Release = .55, Vibrato = .003,
        },
        ["bass"] = new() { Partials = [(1, 1), (2, .5), (3, .22), (4, .09)], Attack = .012, Decay = 5, Damping = .6, Release = .3 },
        ["flute"] = new()
        {
            Partials = [(1, 1), (2, .24), (3, .1), (4, .025)],
            Noise = .05, Focus = 5, Attack = .07, Decay = 16, Release = .22, Vibrato = .004,
        },
        ["bell"] = new()
        {
            Partials =
            [
                (.5, .3), (1, .8), (1.003, .3), (1.19, .35), (1.5, .18), (2, .5), (2.007, .2), (2.66, .15), (3.01, .13), (4.1, .07),
            ],
            Attack = .002, Decay = 3.5, Damping = .7, Release = 3,
        },
        ["marimba"] = new() { Partials = [(1, 1), (3.98, .25), (9.2, .04)], Attack = .002, Decay = .8, Damping = .9, Release = .4 },
        ["wood"] = new()
        {
            Partials = [(1, 1), (1.58, .6), (2.31, .5), (3.42, .3), (5.1, .2), (7.7, .1)],
            Attack = .001, Decay = .16, Damping = .6, Release = .15,
        },
        ["metal"] = new()
        {
            Partials = [(1, .7), (1.47, .45), (2.09, .4), (2.76, .5), (3.93, .2), (5.4, .18)],
            Attack = .001, Decay = .6, Damping = .4, Release = .6,
        },
        ["horn"] = new()
        {
            Partials = [(1, .7), (2, .8), (3, .6), (4, .45), (5, .28), (6, .18), (7, .1), (8, .06), (10, .02)],
            Attack = .12, Release = .4,
        },
        ["sine"] = new() { Partials = [(1, 1)] },
        ["noise"] = new() { Noise = 1 },
    };

    /// <summary>Each partial's frequency as a multiple of the note's, and its strength.</summary>
    public (double Ratio, double Gain)[] Partials { get; init; } = [];

    /// <summary>Seconds to full strength.</summary>
    public double Attack { get; init; } = .005;

    /// <summary>Seconds in which a held note falls by 60 dB.</summary>
    public double Decay { get; init; } = Forever;

    /// <summary>How much sooner the high partials die: the power of their ratio that divides <see cref="Decay"/>.</summary>
    public double Damping { get; init; }

    /// <summary>Seconds from the note's written end to silence.</summary>
    public double Release { get; init; } = .05;

    /// <summary>The swing of the pitch, as a share of it.</summary>
    public double Vibrato { get; init; }

    /// <summary>The strength of the noise around the note's pitch.</summary>
    public double Noise { get; init; }

    /// <summary>How narrow the band of noise is: 0.5 is a hiss, 20 a whistle.</summary>
    public double Focus { get; init; } = .7;

    /// <summary>Above 0, the noise is this many separate crackles a second.</summary>
    public double Grains { get; init; }
}
