namespace Tidelight.Server;

/// <summary>The last call that was performed for a player, kept in case its answer never arrived.</summary>
/// <param name="Revision">The revision of the account that the client held when it asked.</param>
/// <param name="HeldState">The account at that revision.</param>
/// <param name="Request">What was asked, as <see cref="Arguments.Describe"/> puts it.</param>
/// <param name="Reply">The answer's JSON text.</param>
internal sealed record LastAnswer(long Revision, byte[] HeldState, string Request, string Reply);
