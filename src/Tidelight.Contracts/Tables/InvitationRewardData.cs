namespace Tidelight;

/// <summary>A row of INVITATION_REWARD: what a number of invited players earns.</summary>
public sealed class InvitationRewardData
{
    public int INDEX;
    public int INVITE_QTY;
    public List<Item> REWARD = [];
    public int REWARD_DESC;
}
