namespace Tidelight;

/// <summary>The glimmer over a clue for which a hint was bought.</summary>
public sealed class UIInferenceHintSlot : SObject
{
    public void UpdateUI(VNInferenceData area)
    {
        var half = GameManager.Instance.GameScreenSize / 2;
        Transform.Position = new Vector2(area.X + area.WIDTH / 2 - half.X, half.Y - (area.Y + area.HEIGHT / 2));
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
