namespace Tidelight;

/// <summary>What the player is offered when an operation fails. A result error always shows its own message.</summary>
internal enum OnFailure
{
    /// <summary>A transport failure or a parameter error offers to ask again.</summary>
    Retry,

    /// <summary>Only a transport failure offers to ask again.</summary>
    RetryTransport,

    /// <summary>A transport failure shows nothing.</summary>
    Silent,
}
