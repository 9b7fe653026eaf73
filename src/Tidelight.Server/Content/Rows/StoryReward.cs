namespace Tidelight.Server;

/// <summary>What an option or a script line gives; for favor the item code is the character's.</summary>
internal readonly record struct StoryReward(kREWARD_TYPE Type, int ItemCode, int Qty);
