namespace Velmora;

/// <summary>The bundle list: where the manifest is, and how many bytes each bundle has.</summary>
public sealed class BundleJsonData
{
    public string MANIFEST_NAME = "";
    public string HASH = "";
    public Dictionary<string, double> BUNDLE_SIZE = [];
    public double TOTAL_SIZE;

    public static BundleJsonData ParseTo(string json) => RecordJson.Read<BundleJsonData>(json);
}
