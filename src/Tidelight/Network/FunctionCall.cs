using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidelight;

/// <summary>One call of a server function, waited for frame by frame.</summary>
internal static class FunctionCall
{
    private const int kTIMEOUT_SECONDS = 15;

    /// <summary>Ends with the reply's JSON text, or with none after a transport failure.</summary>
    public static IEnumerator Run(string function, Dictionary<string, string>? dictionary, Action<string?> done)
    {
        var call = NetworkManager.Instance.FunctionsInstance.CallAsync(function, dictionary);
        var deadline = Time.Real + kTIMEOUT_SECONDS;
        do yield return null;
        while (!call.IsCompleted && Time.Real < deadline);

        var fault =
            !call.IsCompleted ? $"no reply came within {kTIMEOUT_SECONDS} seconds"
            : NetworkManager.IsError(call) ? call.Exception?.GetBaseException().Message ?? "it was cancelled"
            : Damage(call.Result);
        if (fault != null) Log.Warning($"The call of \"{function}\" failed: {fault}");
        done(fault == null ? call.Result : null);
    }

    /// <summary>What makes a reply unreadable, or none. A code that is not a whole number could be taken for success.</summary>
    private static string? Damage(string? reply)
    {
        try
        {
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(reply ?? "", documentOptions: options) switch
            {
                JsonObject answer when answer["ERROR"] is { } error && error.AsWholeNumber() == null =>
                    $"its ERROR {error.ToJsonString()} is not a whole number",
                JsonObject or JsonArray => null,
                _ => "the reply is not a JSON object or list",
            };
        }
        catch (JsonException)
        {
            return "the reply is not a JSON object or list";
        }
    }
}
