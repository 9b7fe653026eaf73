using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tidelight.Tools.Content.Video;

/// <summary>A value during a shot: one number, or a list that is spread evenly over the shot and joined smoothly.</summary>
[JsonConverter(typeof(Converter))]
public sealed class Curve(params float[] values)
{
    public float Max => values.Max();

    /// <summary>The value at a progress from 0 to 1; it never leaves the range of the two numbers around it.</summary>
    public float At(float progress)
    {
        if (values.Length == 1) return values[0];
        var position = Math.Clamp(progress, 0, 1) * (values.Length - 1);
        var i = Math.Min((int)position, values.Length - 2);
        var t = position - i;
        return float.Lerp(values[i], values[i + 1], t * t * (3 - 2 * t)) + t * (1 - t) * ((1 - t) * Slope(i) - t * Slope(i + 1));
    }

    // The harmonic mean of the steps on both sides, and flat at a turning point: this is what prevents overshoot.
    private float Slope(int i)
    {
        if (i == 0) return values[1] - values[0];
        var before = values[i] - values[i - 1];
        if (i == values.Length - 1) return before;
        var after = values[i + 1] - values[i];
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private sealed class Converter : JsonConverter<Curve>
    {
        public override Curve Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray) return new Curve(reader.GetSingle());
            var numbers = new List<float>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) numbers.Add(reader.GetSingle());
            return numbers.Count > 0 ? new Curve([.. numbers]) : throw new JsonException("A list of values is empty.");
        }

        public override void Write(Utf8JsonWriter writer, Curve value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Films are only read.");
    }
}
