namespace Velmora.Platform;

/// <summary>The game server's callable functions.</summary>
public interface IFunctions
{
    /// <summary>Calls a function as the signed-in user and gives its JSON text. A transport failure faults the task.</summary>
    Task<string> CallAsync(string name, IReadOnlyDictionary<string, string>? arguments);
}
