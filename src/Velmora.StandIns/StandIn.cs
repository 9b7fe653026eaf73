namespace Velmora.StandIns;

/// <summary>The base of the desktop stand-ins for outside services, each of which can be told to fail.</summary>
public abstract class StandIn
{
    protected const string Failure = "The stand-in was told to fail.";

    /// <summary>While set, the service fails the way that the real one would.</summary>
    public bool Fails { get; set; }

    /// <summary>Answers in the next frame, since no outside service answers at once.</summary>
    protected static void Later(Action answer) => World.Current.Post(answer);
}
