namespace Tidelight;

/// <summary>A row of GAMBLE_ROULETTE: a field of the wheel and its weight.</summary>
public sealed class RouletteData
{
    public int INDEX;
    public int ITEM_CODE;
    public int QTY;
    public int PROB;
}
