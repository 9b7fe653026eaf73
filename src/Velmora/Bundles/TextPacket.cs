namespace Velmora;

/// <summary>Fetches a text; it is empty after an error.</summary>
public sealed class TextPacket(Action<string, string>? callback) : WebPacket<string>(callback)
{
    protected override string Read(WebRequest request) => request.Text;
}
