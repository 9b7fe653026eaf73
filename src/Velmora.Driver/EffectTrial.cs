namespace Velmora.Driver;

/// <summary>What became of a story layer's effect that was left to run out, or was cut.</summary>
/// <param name="Seconds">How long the layer directed.</param>
/// <param name="Ends">How often it reported its end, counted well after it.</param>
public readonly record struct EffectTrial(float Seconds, int Ends)
{
    /// <param name="driver">The running world.</param>
    /// <param name="layer">The layer.</param>
    /// <param name="start">Starts the effect with the end callback that it is given.</param>
    /// <param name="cutAfter">When the effect is cut; none lets it run out.</param>
    public static EffectTrial Run(SceneDriver driver, UIBaseVNLayer layer, Action<Action> start, float? cutAfter = null)
    {
        var (ends, began) = (0, Time.Game);
        start(() => ends++);
        if (cutAfter is { } wait)
        {
            driver.Run(wait);
            layer.FinishDirection();
        }
        driver.RunUntil(() => !layer.IsEnableDirection());
        var seconds = (float)(Time.Game - began);

        // Neither a second tap nor a task that was left running may report another end.
        layer.FinishDirection();
        driver.Run(1.5f);
        return new EffectTrial(seconds, ends);
    }
}
