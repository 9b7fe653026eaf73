using System.Text.Json.Nodes;
using Velmora.Platform;
using Velmora.StandIns;

namespace Tidelight.Driver;

/// <summary>Carries function calls to the real server, and loses, delays, refuses or damages them on the driver's clock.</summary>
public sealed class BadLine : IFunctions
{
    /// <summary>The message of every failure that the line causes.</summary>
    public const string Failure = "The line is bad.";

    private readonly List<Carried> _carried = [];

    /// <summary>Decides the fate of each call, given the function's name.</summary>
    public Func<string, Mishap> Fate { get; set; } = _ => default;

    /// <summary>Decides the fate of each call from its name and its arguments; when set, it is asked instead of <see cref="Fate"/>.</summary>
    public Func<string, IReadOnlyDictionary<string, string>?, Mishap>? FateOfCall { get; set; }

    public void LoseNextAnswer() => Fate = _ =>
    {
        Fate = _ => default;
        return new Mishap(LosesAnswer: true);
    };

    public Task<string> CallAsync(string name, IReadOnlyDictionary<string, string>? arguments)
    {
        var mishap = FateOfCall?.Invoke(name, arguments) ?? Fate(name);
        var call = mishap.LosesRequest || mishap.RefusesWith != 0 ? null
            : App.Service<BackendStandIn>().CallAsync(name, arguments);
        if (mishap.RefusesWith != 0) call = Task.FromResult(new JsonObject { ["ERROR"] = mishap.RefusesWith }.ToJsonString());
        else if (mishap.Damages is { } damage && call != null) call = Damaged(call, damage);
        if (mishap == default) return call!;

        _carried.Add(new Carried(mishap.LosesAnswer ? null : call, Time.Real + mishap.Delay, new TaskCompletionSource<string>()));
        return _carried[^1].Outcome.Task;
    }

    private static async Task<string> Damaged(Task<string> call, Action<JsonObject> damage)
    {
        var reply = await call;
        if (JsonNode.Parse(reply) is not JsonObject answer) return reply;
        damage(answer);
        return answer.ToJsonString();
    }

    internal void Deliver()
    {
        foreach (var carried in _carried.FindAll(carried => carried.Due <= Time.Real))
        {
            _carried.Remove(carried);
            var answer = carried.Answer ?? Task.FromException<string>(new HttpRequestException(Failure));
            Task.WaitAny(answer);
            carried.Outcome.SetFromTask(answer);
        }
    }

    private sealed record Carried(Task<string>? Answer, double Due, TaskCompletionSource<string> Outcome);
}
