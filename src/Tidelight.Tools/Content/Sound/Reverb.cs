namespace Tidelight.Tools.Content.Sound;

/// <summary>A soft room, made of delay lines that feed each other.</summary>
public static class Reverb
{
    private const float Diffusion = .6f;
    private const float Brightness = .55f;

    // Lengths in samples; primes, so that the echoes never line up into a ringing pitch.
    private static readonly int[] LineLengths = [1153, 1427, 1699, 1973, 2311, 2647, 3011, 3449];
    private static readonly int[] DiffuserLengths = [139, 241, 383, 557];

    public static void Add(float[] left, float[] right, double share, double seconds)
    {
        var input = new float[left.Length];
        for (var i = 0; i < input.Length; i++) input[i] = (left[i] + right[i]) / 2;
        foreach (var length in DiffuserLengths) Diffuse(input, length);

        var lines = Array.ConvertAll(LineLengths, length => new float[length]);
        var losses = Array.ConvertAll(LineLengths, length => (float)Math.Pow(.001, length / (seconds * Mixdown.SampleRate)));
        var echoes = new float[lines.Length];
        var wet = (float)share / 2;
        for (var i = 0; i < input.Length; i++)
        {
            float sum = 0;
            for (var n = 0; n < lines.Length; n++)
            {
                echoes[n] += (lines[n][i % lines[n].Length] * losses[n] - echoes[n]) * Brightness;
                sum += echoes[n];
            }

            // Reflecting about the mean mixes every line into every other and keeps their energy.
            var reflection = sum * 2 / lines.Length;
            for (var n = 0; n < lines.Length; n++)
                lines[n][i % lines[n].Length] = input[i] + echoes[(n + 3) % lines.Length] - reflection;
            left[i] += wet * (echoes[0] - echoes[2] + echoes[4] - echoes[6]);
            right[i] += wet * (echoes[1] - echoes[3] + echoes[5] - echoes[7]);
        }
    }

    // An all-pass filter smears an attack in time and leaves its colour alone.
    private static void Diffuse(float[] samples, int length)
    {
        var line = new float[length];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % length];
            var fed = line[i % length] = samples[i] + delayed * Diffusion;
            samples[i] = delayed - fed * Diffusion;
        }
    }
}
