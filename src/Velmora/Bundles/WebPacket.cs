/*
 * Sends one web request when PacketManager reaches the packet, follows its progress and hands the
 * error text and the answer, as converted by the subclass's Read, to the callback. Parameters,
 * headers and body have to be set before then.
 */
using System.Net.Http.Headers;

namespace Velmora;

/// <summary>A GET, or a POST of a form or of JSON, whose callback gets an error text (empty on success) and the answer.</summary>
public abstract class WebPacket<T>(Action<string, T>? callback) : BasedPacket
{
    /// <summary>
    /// A repeated key is sent twice, whereas a repeated header replaces the earlier one.
    /// </summary>
    private readonly List<KeyValuePair<string, string>> m_Form = [];
    private readonly Dictionary<string, string> m_Headers = [];
    private Action<string, T>? m_Result = callback;
    private string m_Body = "";

    public void AddParameter(string key, string value) => m_Form.Add(new(key, value));

    public void AddHeader(string key, string value) => m_Headers[key] = value;

    public void AddBody(string json) => m_Body = json;

    public override IEnumerator Execute(Action done)
    {
        using var request = CreateWWW().Send();
        yield return Follow(() => request.IsDone, () => request.Progress);
        // The callback runs before done, because done makes PacketManager dispose this packet,
        // which drops the callback.
        World.Current.Guard(() => m_Result?.Invoke(request.Error, Read(request)));
        done();
    }

    public override void DisposePacket()
    {
        base.DisposePacket();
        m_Result = null;
        m_Form.Clear();
    }

    protected abstract T Read(WebRequest request);

    private WebRequest CreateWWW()
    {
        // Form parameters win over a JSON body when both are set; with neither, the request has no
        // body.
        var request = new WebRequest(GetPath())
        {
            Body = m_Form.Count > 0 ? new FormUrlEncodedContent(m_Form)
                : m_Body != "" ? new StringContent(m_Body, new MediaTypeHeaderValue("application/json"))
                : null,
        };
        foreach (var (key, value) in m_Headers) request.Headers[key] = value;
        return request;
    }
}
