using System.Text.Json.Nodes;

namespace Tidelight.Driver;

/// <summary>What a <see cref="BadLine"/> does to one call; the default is nothing.</summary>
/// <param name="LosesRequest">The server never hears of the call.</param>
/// <param name="LosesAnswer">The server performs the call, and the game sees a failure.</param>
/// <param name="Delay">How many seconds pass before the game learns the outcome.</param>
/// <param name="RefusesWith">A game error with which the line answers in the server's place; the server never hears of the call.</param>
/// <param name="Damages">Changes the server's answer in place, as a server of another version or a proxy might.</param>
public readonly record struct Mishap(
    bool LosesRequest = false, bool LosesAnswer = false, float Delay = 0, int RefusesWith = 0, Action<JsonObject>? Damages = null);
