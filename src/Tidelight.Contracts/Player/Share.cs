namespace Tidelight;

/// <summary>The illustrations shared on each network.</summary>
public sealed class Share
{
    public List<IndexDateTime> TWITTER = [];
    public List<IndexDateTime> FACEBOOK = [];
    public List<IndexDateTime> INSTAGRAM = [];
}
