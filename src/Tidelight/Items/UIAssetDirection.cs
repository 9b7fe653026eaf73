using Velmora;

namespace Tidelight;

/// <summary>A floating change.</summary>
public sealed class UIAssetDirection : SObject
{
    public void UpdateUI(int itemCode, long qty) => throw new NotImplementedException();

    public override void DisposeObject() => throw new NotImplementedException();
}
