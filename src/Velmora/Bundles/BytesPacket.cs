namespace Velmora;

/// <summary>Fetches bytes; there are none after an error.</summary>
public sealed class BytesPacket(Action<string, byte[]?>? callback) : WebPacket<byte[]?>(callback)
{
    protected override byte[]? Read(WebRequest request) => request.Error == "" ? request.Bytes : null;
}
