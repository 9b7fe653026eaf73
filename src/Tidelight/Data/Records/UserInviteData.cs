namespace Tidelight;

/// <summary>The player's invite code and what it has brought.</summary>
public sealed class UserInviteData
{
    public long DT;
    public string INVITE_CODE = "";

    /// <summary>The invitation rewards taken.</summary>
    public List<int> REWARD_INDEX = [];

    /// <summary>The ids of the players who entered the code.</summary>
    public List<string> RECOMMENDER = [];
}
