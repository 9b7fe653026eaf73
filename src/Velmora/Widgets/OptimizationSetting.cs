namespace Velmora;

/// <summary>Import rules for asset tools. None of them applies in the running app, whose assets are built already.</summary>
public sealed class OptimizationSetting : SettingsAsset<OptimizationSetting>
{
    public List<OptimizationData> m_ListOfOptimizationData = [];

    public List<OptimizationData> GetDatas() => m_ListOfOptimizationData;

    public bool IsOptimizationAsset(OptimizationData.kTYPE type, string path) => false;

    public OptimizationData.kTYPE GetOptimizationType(string path) => OptimizationData.kTYPE.None;
}
