namespace Tidelight;

/// <summary>A call that waits in the request queue.</summary>
/// <param name="Handler">Gets the reply's text, and whether the transport failed.</param>
public sealed record RequestTask(string Function, Dictionary<string, string>? Dictionary, Action<string, bool> Handler);
