namespace Tidelight.Tools.Content.Sound;

/// <summary>Synthesises single notes.</summary>
public static class Voice
{
    private const int Rate = Mixdown.SampleRate;

    // Pitch is worked out once for this many samples; the phase runs on unbroken.
    private const int Block = 64;
    private const double HighestHertz = 17000;
    private const double VibratoHertz = 5.1;
    private const double VibratoOnsetSeconds = .6;

    public static float[] Play(Instrument instrument, Note note, Random chance)
    {
        var samples = new float[(int)((note.Length + instrument.Release) * Rate)];
        var pitch = new double[samples.Length / Block + 1];
        for (var i = 0; i < pitch.Length; i++) pitch[i] = PitchAt(instrument, note, (double)i * Block / Rate);

        foreach (var (ratio, gain) in instrument.Partials)
        {
            var decay = instrument.Decay / Math.Pow(ratio, instrument.Damping);
            if (ratio * Math.Max(note.Hertz, note.EndHertz) < HighestHertz) AddPartial(samples, pitch, ratio, gain, decay);
        }
        if (instrument.Noise > 0) AddNoise(samples, pitch, instrument, chance);
        Fade.In(samples, (int)(instrument.Attack * Rate));
        Fade.Out(samples, (int)(instrument.Release * Rate));
        return samples;
    }

    private static double PitchAt(Instrument instrument, Note note, double time) =>
        note.Hertz
        * Math.Pow(note.EndHertz / note.Hertz, Math.Min(time / note.Length, 1))
        * (1 + instrument.Vibrato * Math.Min(time / VibratoOnsetSeconds, 1) * Math.Sin(Math.Tau * VibratoHertz * time));

    private static double LossPerSample(double decay) => Math.Pow(.001, 1 / (decay * Rate));

    // A point that turns and shrinks a little with each sample traces a dying sine, with no call to Sin per sample.
    private static void AddPartial(float[] samples, double[] pitch, double ratio, double gain, double decay)
    {
        const double Inaudible = 1e-6;
        var loss = LossPerSample(decay);
        double x = gain, y = 0;
        for (var block = 0; block < pitch.Length && Math.Abs(x) + Math.Abs(y) > Inaudible; block++)
        {
            var (sin, cos) = Math.SinCos(Math.Tau * pitch[block] * ratio / Rate);
            (sin, cos) = (sin * loss, cos * loss);
            for (int i = block * Block, end = Math.Min(i + Block, samples.Length); i < end; i++)
            {
                samples[i] += (float)y;
                (x, y) = (x * cos - y * sin, x * sin + y * cos);
            }
        }
    }

    // White noise through a state-variable band-pass, scaled so that its power depends on neither pitch nor focus. A gentle
    // low-pass after it takes off the hiss that the band's wide skirt would leave on a low rumble.
    private static void AddNoise(float[] samples, double[] pitch, Instrument instrument, Random chance)
    {
        var loss = LossPerSample(instrument.Decay);
        var damping = 1 / instrument.Focus;
        var density = instrument.Grains > 0 ? instrument.Grains / Rate : 1;
        double gain = instrument.Noise / Math.Sqrt(density), bandState = 0, lowState = 0, smooth = 0;
        for (var block = 0; block < pitch.Length; block++)
        {
            var g = Math.Tan(Math.PI * Math.Min(pitch[block], HighestHertz) / Rate);
            var scale = Math.Sqrt(damping / g);
            var smoothing = 1 - Math.Exp(-6 * g);
            for (int i = block * Block, end = Math.Min(i + Block, samples.Length); i < end; i++)
            {
                var input = chance.NextDouble() < density ? chance.NextDouble() * 2 - 1 : 0;
                var band = (bandState + g * (input - lowState)) / (1 + g * (g + damping));
                bandState = 2 * band - bandState;
                lowState += 2 * g * band;
                smooth += (band - smooth) * smoothing;
                samples[i] += (float)(smooth * scale * gain);
                gain *= loss;
            }
        }
    }
}
