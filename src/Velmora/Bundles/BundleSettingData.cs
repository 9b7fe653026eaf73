namespace Velmora;

/// <summary>A folder or file that is packed into a bundle, and what the bundle is named after.</summary>
public sealed class BundleSettingData
{
    public enum kNAME_TYPE { DirectoryName, FileName }

    public bool IS_ENABLE;
    public string TARGET = "";
    public kNAME_TYPE NAME_TYPE;
}
