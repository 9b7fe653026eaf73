namespace Tidelight.Server;

/// <summary>A player's invite code and what it has brought.</summary>
public sealed class Invites
{
    /// <summary>When the player entered a friend's code.</summary>
    public long Dt { get; set; }

    public string InviteCode { get; set; } = "";

    /// <summary>When each invitation reward was claimed.</summary>
    public Dictionary<int, long> RewardIndex { get; set; } = [];

    public List<string> Recommender { get; set; } = [];
}
