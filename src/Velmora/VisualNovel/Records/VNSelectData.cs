namespace Velmora;

/// <summary>A row of the choice table: one option.</summary>
public sealed class VNSelectData
{
    public int GROUP_CODE;
    public int SELECT_INDEX;

    /// <summary>The script line that carries the option's text and branch; the branch starts on the line after it.</summary>
    public int BUTTON_INDEX;

    /// <summary>The option is unlocked by a rewarded video.</summary>
    public bool AD;

    public bool BAD_ENDING;
    public bool OR;
    public List<VNIfData> IF = [];
    public VNSelectPayData PAY = new();
    public List<VNRewardData> REWARD = [];
}
