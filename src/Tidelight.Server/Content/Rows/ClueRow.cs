namespace Tidelight.Server;

/// <summary>What the rules need of a row of INFERENCE: a clue's item code and its search.</summary>
internal sealed record ClueRow(int GroupCode, int Index);
