using System.Diagnostics.CodeAnalysis;

namespace Tidelight.Server;

/// <summary>Ends a call with an "ERROR" code; nothing that the call has done so far is kept.</summary>
internal sealed class Refusal(int error) : Exception
{
    public int Error => error;

    public static void Unless([DoesNotReturnIf(false)] bool allowed, int error)
    {
        if (!allowed) throw new Refusal(error);
    }
}
