namespace Tidelight.Driver;

/// <summary>What a <see cref="BadLine"/> does to one call; the default is nothing.</summary>
/// <param name="LosesRequest">The server never hears of the call.</param>
/// <param name="LosesAnswer">The server performs the call, and the game sees a failure.</param>
/// <param name="Delay">How many seconds pass before the game learns the outcome.</param>
public readonly record struct Mishap(bool LosesRequest = false, bool LosesAnswer = false, float Delay = 0);
